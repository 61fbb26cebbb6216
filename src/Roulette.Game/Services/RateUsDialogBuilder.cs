/*
 * Builds the rate prompt's objects once, in their hidden state, and connects them to a RateUs
 * component in both directions: the buttons call its methods, and its two fields receive the panel
 * and backdrop that it later shows, moves and hides.
 */
using Roulette.Engine;
using Roulette.Game.Ui;

namespace Roulette.Game.Services;

/// <summary>The rate prompt: a dimmed backdrop and a panel with five gold stars, a line of text, rate and not now.</summary>
public static class RateUsDialogBuilder
{
    public const float WindowWidth = 940;
    public const float WindowHeight = 600;

    public static GameObject Build(GameObject root, RateUs rateUs)
    {
        var dialog = UiKit.Fill(root, "RateUsDialog");
        var frame = DialogFrame.Build(dialog, "RateUsBackdrop", 0, onBackdrop: false, "RateUsContainer", WindowWidth, WindowHeight,
            new DialogFrame.Title("RateUsTitle", "Rate.Title", 52, 92, 860, 72), new DialogFrame.Glow(46, 190, 860, 280), y: RateUs.HiddenY);
        var backdrop = frame.Backdrop;
        var w = frame.W;
        for (var i = 0; i < 5; i++)
        {
            // Size and height fall off evenly from the middle star: i = 2 is 104 wide at y 206,
            // its neighbours 88 at 196, the outer two 74 at 184, which forms an arc.
            var size = i == 2 ? 104 : i is 1 or 3 ? 88 : 74;
            var y = i == 2 ? 206 : i is 1 or 3 ? 196 : 184;
            UiKit.Image(w, "Star" + i, "icon_star", Theme.GoldLight, (i - 2) * 104, y, size, size).RaycastTarget = false;
        }

        var text = UiKit.Text(w, "RateUsText", "", Theme.BodySize, Theme.Cream, 0, -18, 820, 140);
        text.LineSpacing = 1.2f;
        LocalizedLabel.On(text, "Rate.Text");

        var notNow = UiKit.Button(w, "NotNowButton", "button_dark", -220, -200, 360, 100, "", () => rateUs.NotNowButton(false));
        LocalizedLabel.On(UiKit.Caption(notNow), "Rate.NotNow");
        var rate = UiKit.Button(w, "RateButton", "button_gold", 220, -200, 360, 100, "", rateUs.RateButton);
        LocalizedLabel.On(UiKit.Caption(rate), "Rate.Rate");

        // OpenRateUs returns without doing anything while either field is null, so both must be
        // set here.
        rateUs.RateUsContainer = w;
        rateUs.RaycastTargetImage = backdrop;
        // The same state NotNowButton leaves after closing, so the first opening starts like later
        // ones.
        backdrop.RaycastTarget = false;
        backdrop.GameObject.SetActive(false);
        w.SetActive(false);
        return dialog;
    }
}
