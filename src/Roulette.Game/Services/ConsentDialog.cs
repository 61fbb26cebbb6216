/*
 * Builds the consent dialog under an owner object and returns the GDPR component that runs it,
 * wired to the window and the backdrop. Both are left inactive, so nothing shows until
 * GDPR.OpenGDPR activates them.
 */
using Roulette.Engine;
using Roulette.Game.Ui;

namespace Roulette.Game.Services;

/// <summary>The consent dialog's objects: backdrop, window, text with its two links and the agree button.</summary>
public static class ConsentDialog
{
    public static GDPR Build(GameObject owner)
    {
        var gdpr = owner.AddComponent<GDPR>();
        var frame = DialogFrame.Build(owner, "GDPRBackdrop", 0, onBackdrop: false, "GDPRContainer", 1040, 620,
            new DialogFrame.Title("Title", "Gdpr.Title", Theme.HeadingSize, 165, 900, 70, Shadow: false),
            crest: new DialogFrame.Crest("Crest", "icon_crown", Theme.Gold, 240, 90));
        var backdrop = frame.Backdrop;
        // The backdrop takes no clicks while the dialog is closed; OpenGDPR turns this on and
        // AgreeBtn turns it off after the fade.
        backdrop.RaycastTarget = false;
        backdrop.GameObject.SetActive(false);
        var window = frame.Window;

        var text = UiKit.Text(window.GameObject, "GDPRText", "", 30, Theme.Cream, 0, 10, 900, 230);
        text.LineSpacing = 1.3f;
        LocalizedLabel.On(text, "Gdpr.Text");
        text.LinkColor = Theme.GoldLight;
        text.GameObject.AddComponent<TextLinks>();
        text.RaycastTarget = true;
        var agree = UiKit.Button(window.GameObject, "AgreeButton", "button_gold", 0, -210, 420, 96, "", gdpr.AgreeBtn);
        LocalizedLabel.On(UiKit.Caption(agree), "Gdpr.Agree");
        window.GameObject.SetActive(false);

        // OpenGDPR uses both references at once, so they must be set before it is called.
        gdpr.GDPRContainer = window.GameObject;
        gdpr.RaycastTargetImage = backdrop;
        return gdpr;
    }
}
