/*
 * Lays out the VIP screen and the lobby's VIP button and hands their widgets to one VipProgram,
 * which fills them later. Build comes first: it adds the component, the frame, a card per level
 * and the progress strip, and returns the VipProgram that BuildLobbyButton needs. Texts start
 * empty and bars at zero width, because VipCard.SetVipCard and VipProgram.SetProgressBar write the
 * real values.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Vip;

/// <summary>The lobby's VIP screen (six level cards, progress bar, days left) and the VIP button that opens it.</summary>
public static class VipProgramBuilder
{
    private const float CardWidth = 282f;
    private const float CardHeight = 560f;
    /// <summary>
    /// Distance between card centres: 298 less the card's width of 282 leaves a gap of 16.
    /// </summary>
    private const float CardStep = 298f;

    public static VipProgram Build(GameObject root, GameObject manager)
    {
        // Created before the frame, whose back button needs this component's handler.
        var vip = manager.AddComponent<VipProgram>();
        var frame = ScreenFrameBuilder.Build(root, "Vip", "Vip.Title", vip.BackBtnVipProgram, -60, 1840, 860);
        vip.VipBackground = frame.Background;
        var container = frame.Container;
        vip.VipContainer = container;
        for (var i = 0; i < vip.ListOfVipCardsScriptable.Count; i++)
        {
            // Centres the row on 0. With six levels the middle index is 2.5, so x runs from -745
            // to 745 in steps of 298; dividing by 2f keeps the half that integer division would
            // drop.
            var x = (i - (vip.ListOfVipCardsScriptable.Count - 1) / 2f) * CardStep;
            vip.ListOfVipCards.Add(Card(container, vip.ListOfVipCardsScriptable[i], i, x, 95));
        }

        BuildProgress(container, vip);

        vip.BackButton = frame.BackButton;
        vip.NameWindowVip = frame.Title;
        // Found by name, so the Profile object must already be under the root when Build runs.
        vip.Profile = root.FindDeep("Profile");
        vip.Panel = frame.Panel;
        frame.Panel.Profile = vip.Profile;
        return vip;
    }

    /// <summary>
    /// The tier is the level's index in the list and picks its colour from VipColours.Hex, so there
    /// must be a colour for every level.
    /// </summary>
    private static VipCard Card(GameObject parent, VipScriptable level, int tier, float x, float y)
    {
        var background = UiKit.Image(parent, "VipCard" + level.Name, "vip_card", Color.White, x, y, CardWidth, CardHeight);
        background.RaycastTarget = false;
        var card = background.GameObject.AddComponent<VipCard>();
        // SetVipCard does nothing without a level, so this has to be set before the card is first
        // painted.
        card._VipScritable = level;
        var go = background.GameObject;
        UiKit.Image(go, "Glow", "glow", Color.Hex(VipColours.Hex[tier]).WithAlpha(60), 0, 175, 260, 220).RaycastTarget = false;
        card.BadgetImage = UiKit.Image(go, "Badge", level.BadgetImage, Color.White, 0, 180, 150, 150);
        // A child of the badge, so it is placed relative to it. The full-strength colour holds
        // only until SetVipCard dims the crown of a level not reached.
        card.CrownImage = UiKit.Image(card.BadgetImage.GameObject, "Crown", "icon_crown", Color.Hex(VipColours.Hex[tier]), 0, 4, 84, 84);
        card.VipLevelText = UiKit.Text(go, "VipLevelText", "", 40, Theme.GoldLight, 0, 70, CardWidth - 24, 54, bold: true);
        card.VipLevelText.Shadow = true;
        UiKit.Image(go, "Rule", "line", Theme.Gold.WithAlpha(110), 0, 36, CardWidth - 60, 3).RaycastTarget = false;
        // Holds up to three bonus phrases from VipRules.BonusText, hence the tall box and the
        // smaller minimum font size.
        card.BonusText = UiKit.Text(go, "BonusText", "", 21, Theme.Cream, 0, -80, CardWidth - 30, 210);
        card.BonusText.LineSpacing = 1.3f;
        card.BonusText.MinFontSize = 16;
        card.StatusText = UiKit.Text(go, "StatusText", "", 34, Theme.Cream, 0, -230, CardWidth - 24, 56, bold: true);
        card.StatusText.WordWrap = false;
        return card;
    }

    private static void BuildProgress(GameObject container, VipProgram vip)
    {
        var strip = UiKit.Image(container, "VipProgress", "panel", Color.White.WithAlpha(235), 0, -320, 1500, 170);
        strip.RaycastTarget = false;
        var go = strip.GameObject;
        vip.VipLevelTextClub = UiKit.Text(go, "VipLevelTextClub", "", 36, Theme.GoldLight, -150, 42, 900, 50, TextAlign.Left, bold: true);
        // Six units larger than the track each way, which leaves a rim of 3 on every side.
        UiKit.Image(go, "VipClubTrackFrame", "pill", Theme.GoldDark.WithAlpha(150), -232, -26, VipProgram.VipClubBarWidth + 6, VipProgram.BarHeight + 6)
            .RaycastTarget = false;
        var track = UiKit.Image(go, "VipClubTrack", "pill", Color.Hex("#020705"), -232, -26, VipProgram.VipClubBarWidth, VipProgram.BarHeight);
        var fill = UiKit.Image(track.GameObject, "ProgressBarInVipClub", "pill", Theme.Gold, 0, 0, 0, VipProgram.BarHeight, UiKit.Left);
        // With the pivot on the left edge the fill grows only to the right; a centred pivot would
        // spread it both ways from the track's left end.
        fill.Rect.Pivot = new Vector2(0, 0.5f);
        vip.ProgressBarInVipClub = fill;
        // Placed on the track and not on the fill, so the figures stay centred however wide the
        // fill is.
        vip.InBarTextClub = UiKit.Text(track.GameObject, "InBarTextClub", "", 28, Theme.Cream, 0, 0, VipProgram.VipClubBarWidth - 20, 40, bold: true);
        vip.InBarTextClub.Shadow = true;

        var timer = UiKit.Node(go, "VipDaysLeftTimer", 470, -26, 480, 60);
        UiKit.Image(timer, "ClockIcon", "icon_clock", Theme.Gold, -200, 0, 46, 46).RaycastTarget = false;
        vip.VipDaysLeftText = UiKit.Text(timer, "VipDaysLeftText", "", 32, Theme.Cream, 30, 0, 400, 50, TextAlign.Left, bold: true);
        // The icon, the text and the caption are all children of this node, so VipProgram hides
        // them together by switching it off.
        vip.DaysLeftTimer = timer;
        var caption = UiKit.Text(timer, "VipPeriodCaption", "", 24, Theme.Muted, 30, 68, 400, 36, TextAlign.Left);
        LocalizedLabel.On(caption, "Vip.Period");
    }

    /// <summary>The lobby's VIP button: the level, the small bar and its figures.</summary>
    public static Button BuildLobbyButton(GameObject root, VipProgram vip)
    {
        // Until this has run, the menu bar and its labels are null in VipProgram, which then
        // updates only the screen's own.
        var button = UiKit.Button(root, "VipButton", "panel", 0, 52, 1000, 88, onClick: vip.OpenVipButton, anchor: UiKit.Bottom);
        var go = button.GameObject;
        UiKit.Image(go, "VipIcon", "icon_crown", Theme.Gold, -440, 0, 56, 56).RaycastTarget = false;
        vip.VipLevelTextMenu = UiKit.Text(go, "VipLevelTextMenu", "", 32, Theme.GoldLight, -250, 0, 300, 50, TextAlign.Left, bold: true);
        UiKit.Image(go, "VipMenuTrackFrame", "pill", Theme.GoldDark.WithAlpha(150), 200, 0, VipProgram.MenuBarWidth + 6, VipProgram.BarHeight + 6)
            .RaycastTarget = false;
        // Uses the same MenuBarWidth that CheckIfVipAvailable passes on, so a full bar ends
        // exactly at the track's edge. Changing one without the other would break that.
        var track = UiKit.Image(go, "VipMenuTrack", "pill", Color.Hex("#020705"), 200, 0, VipProgram.MenuBarWidth, VipProgram.BarHeight);
        track.RaycastTarget = false;
        var fill = UiKit.Image(track.GameObject, "ProgressBarInMenu", "pill", Theme.Gold, 0, 0, 0, VipProgram.BarHeight, UiKit.Left);
        fill.Rect.Pivot = new Vector2(0, 0.5f);
        fill.RaycastTarget = false;
        vip.ProgressBarInMenu = fill;
        vip.InBarTextClubOnVipBtn = UiKit.Text(track.GameObject, "InBarTextClubOnVipBtn", "", 26, Theme.Cream, 0, 0, VipProgram.MenuBarWidth - 20, 40, bold: true);
        vip.InBarTextClubOnVipBtn.Shadow = true;
        return button;
    }
}
