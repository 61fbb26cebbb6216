/*
 * Shows one house advert and mirrors the state held by HouseAdverts. Build creates the hidden
 * objects and routes clicks on the picture and the close button to HouseAdverts; Open fills in an
 * advert and shows it; Refresh redraws the fade, countdown and button. The overlay keeps no time
 * of its own, so it moves on only when Refresh is called again.
 */
using System.Globalization;
using Roulette.Engine;
using Roulette.Game.Ui;

namespace Roulette.Game.Services;

/// <summary>The house advert on screen: the feature's picture and text, the countdown bar and the close button.</summary>
public sealed class HouseAdvertOverlay : Component
{
    private const float FadeInSeconds = 0.25f;

    public CanvasGroup? Group;
    public Image? Icon;
    public Label? Title;
    public Label? Body;
    public Label? Tag;
    public Label? CountdownText;
    public Image? CountdownBar;
    public Button? CloseButton;
    public Label? CloseCaption;

    /// <summary>
    /// Set by Open before it calls Refresh, which picks the countdown text and the button's look by
    /// it.
    /// </summary>
    private AdKind _kind;

    public static HouseAdvertOverlay Build(GameObject layer, HouseAdverts adverts)
    {
        var world = layer.World;
        var root = UiKit.Fill(layer, "AdvertOverlay");
        var view = root.AddComponent<HouseAdvertOverlay>();
        view.Group = root.AddComponent<CanvasGroup>();
        UiKit.Backdrop(root, "AdvertBackdrop", 0.9f);
        var panel = UiKit.Image(root, "AdvertPanel", "panel", Color.White, 0, 0, 1280, 780);
        UiKit.Image(panel.GameObject, "AdvertGlow", "glow", Theme.Gold.WithAlpha(70), 0, 150, 760, 520).RaycastTarget = false;
        view.Icon = UiKit.Image(panel.GameObject, "AdvertIcon", "icon_trophy", Theme.GoldLight, 0, 175, 230, 230);
        var picture = view.Icon.GameObject.AddComponent<Button>();
        picture.PressScale = false;
        picture.AddListener(adverts.Click);
        var tag = UiKit.Image(panel.GameObject, "AdvertTag", "pill", Theme.Ink.WithAlpha(220), -510, 330, 190, 52);
        view.Tag = UiKit.Text(tag.GameObject, "Text", "", 26, Theme.Gold, 0, 0, 170, 44, bold: true);
        LocalizedLabel.On(view.Tag, "HouseAd.Tag");
        view.Title = UiKit.Text(panel.GameObject, "AdvertTitle", "", 62, Theme.GoldLight, 0, -5, 1100, 84, bold: true);
        view.Title.Shadow = true;
        view.Body = UiKit.Text(panel.GameObject, "AdvertText", "", 34, Theme.Cream, 0, -115, 1060, 130);
        view.Body.LineSpacing = 1.25f;
        var track = UiKit.Image(panel.GameObject, "AdvertCountdownTrack", "pill", Color.Hex("#0A1F16"), 0, -215, 760, 22);
        view.CountdownBar = UiKit.Image(track.GameObject, "AdvertCountdownBar", "pill", Theme.Gold, 0, 0, 760, 22);
        view.CountdownBar.Filled = true;
        view.CountdownText = UiKit.Text(panel.GameObject, "AdvertCountdown", "", 30, Theme.Muted, 0, -258, 1000, 44);
        view.CloseButton = UiKit.Button(panel.GameObject, "AdCloseButton", "button_gold", 0, -332, 380, 92, "", adverts.Close);
        LocalizedLabel.On(UiKit.Caption(view.CloseButton), "HouseAd.Close");
        view.CloseCaption = UiKit.Caption(view.CloseButton);
        root.SetActive(false);
        return view;
    }

    public void Open(HouseAdvert advert, AdKind kind)
    {
        _kind = kind;
        GameObject.SetActive(true);
        GameObject.SetAsLastSibling();
        Icon!.Sprite = advert.Icon;
        // Title and text change with each advert, so they are looked up here instead of being
        // bound to a fixed key in Build.
        Title!.Text = Loc.T(this, advert.TitleKey);
        Body!.Text = Loc.T(this, advert.TextKey);
        CloseCaption!.Text = Loc.T(this, "HouseAd.Close");
        Group!.Alpha = 0;
        // Brings the bar, text and button in line with the new advert at once, so nothing from the
        // previous one stays on them.
        Refresh(World.Services.TryGet<HouseAdverts>());
    }

    public void Hide() => GameObject.SetActive(false);

    public void Refresh(HouseAdverts? adverts)
    {
        if (adverts == null)
        {
            return;
        }

        var shown = adverts.ShownFor;
        // The fade follows the time shown: 0.1 s gives 0.4, and from 0.25 s on it stays at 1.
        Group!.Alpha = (float)Math.Clamp(shown / FadeInSeconds, 0, 1);
        // With a countdown of 5 s and 3.2 s shown, 1.8 s are left, the bar is 0.64 full and the
        // text says 2. Past the end, the time left stays at 0 and the bar at full.
        var left = Math.Max(0, adverts.Countdown - shown);
        CountdownBar!.FillAmount = (float)Math.Clamp(shown / adverts.Countdown, 0, 1);
        // Rounding up keeps a 1 on screen until the countdown has really run out.
        var seconds = ((int)Math.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
        // The order of the arms matters: each guarded arm comes before the general one for its
        // case. A rewarded advert's text depends on RewardGranted, any other kind's on CanClose.
        CountdownText!.Text = _kind switch
        {
            AdKind.Rewarded when adverts.RewardGranted => Loc.T(this, "HouseAd.RewardEarned"),
            AdKind.Rewarded => string.Format(CultureInfo.InvariantCulture, Loc.T(this, "HouseAd.RewardIn"), seconds),
            _ when adverts.CanClose => Loc.T(this, "HouseAd.CanClose"),
            _ => string.Format(CultureInfo.InvariantCulture, Loc.T(this, "HouseAd.CloseIn"), seconds),
        };
        CountdownText.Color = _kind == AdKind.Rewarded && adverts.RewardGranted ? Theme.Success : Theme.Muted;
        var closable = adverts.CanClose;
        CloseButton!.Interactable = closable;
        // Closable and ready can differ: a rewarded advert that may be closed before its reward is
        // granted has a working button that stays dark with a cream caption. An interstitial turns
        // gold as soon as it can be closed.
        var ready = closable && (_kind == AdKind.Interstitial || adverts.RewardGranted);
        CloseButton.GetComponent<Image>()!.Sprite = ready ? "button_gold" : "button_dark";
        CloseButton.GetComponent<Image>()!.Color = closable ? Color.White : Color.White.WithAlpha(110);
        CloseCaption!.Color = ready ? Theme.Ink : Theme.Cream;
    }
}
