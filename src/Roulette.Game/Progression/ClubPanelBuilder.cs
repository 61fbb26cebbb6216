/*
 * Builds the club panel under the root's Panels node and connects it to a MilionairesClub
 * component that lives on the manager object, not on the panel. Build lays out the income column,
 * the property cards and the ranking, and stores the parts in the component, whose methods answer
 * the clicks. The container, back button and title start at hidden positions and are passed to a
 * SlidingPanel together with the background and the profile. Only the lobby version gets the
 * button that opens the club.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Progression;

/// <summary>
/// The Millionaires Club panel of the lobby and the table: the sliding container with "my income" and its collect
/// buttons, the list of the fourteen property cards with its arrows, the "richest" list, the back button and title.
/// In the lobby also the club's button with its timer.
/// </summary>
public static class ClubPanelBuilder
{
    public const float ContainerY = -70f;
    /// <summary>
    /// Ties to the size tags in ClubRules: text marked as size 10 appears at 10 * 2.4 = 24 units.
    /// </summary>
    public const float CollectScale = 2.4f;
    /// <summary>
    /// BuildRichest reads indexes 0 to 2, so the list needs at least three names.
    /// </summary>
    public static readonly IReadOnlyList<string> RichestNames = ["Victor Laurent", "Amara Okafor", "Kenji Tanaka"];

    /// <summary>
    /// Top centre, so the vertical position of the back button and title is measured from their
    /// upper edge.
    /// </summary>
    private static readonly Vector2 TopPivot = new(0.5f, 1f);

    /// <summary>
    /// Meant to run once per manager: a second call would reuse the component and append another
    /// set of cards to its list. The profile must already exist under the root, since it is looked
    /// up by name.
    /// </summary>
    public static MilionairesClub Build(GameObject root, GameObject manager, bool atTable, PopUpNotEnoughBalance? banner)
    {
        // An existing component is reused, so whatever else refers to it stays connected to this
        // panel.
        var club = manager.GetComponent<MilionairesClub>() ?? manager.AddComponent<MilionairesClub>();
        // The Tutorial has to be on the manager before this call, or the club part is not added.
        if (atTable && manager.GetComponent<Tutorial>() != null)
        {
            // The tutorial's club part leads the first claims and the free stand at the table.
            manager.AddComponent<ClubTutorial>();
        }

        // Falls back to the root itself when it has no Panels node.
        var holder = UiKit.Fill(root.FindDeep("Panels") ?? root, "MilClubPanel");
        // Begins fully transparent and ignores the pointer, so the closed panel neither tints the
        // screen nor blocks it.
        var backdrop = UiKit.FillImage(holder, "MilClubBackground", "felt_lobby", Color.Hex("#8C8A70").WithAlpha(0));
        backdrop.RaycastTarget = false;
        club.Background = backdrop;

        var container = UiKit.Node(holder, "MilClubContainer", ScreenSlide.HiddenX, ContainerY, 1840, 880);
        club.Container = container;
        BuildIncome(container, club);
        BuildList(container, club, banner);
        BuildRichest(container, club);

        var back = UiKit.IconButton(holder, "MilClubBackButton", "icon_back", -100, ScreenSlide.HiddenY, 104, club.BackBtnMilClub, UiKit.TopRight);
        back.Rect.Pivot = TopPivot;
        club.BackButton = back.GameObject;
        var title = UiKit.Text(holder, "NameWindowMilClub", "", Theme.TitleSize - 10, Theme.GoldLight, 60, ScreenSlide.HiddenY, 900, 100,
            bold: true, anchor: UiKit.Top);
        title.Rect.Pivot = TopPivot;
        title.Shadow = true;
        title.WordWrap = false;
        LocalizedLabel.On(title, "MilC.Title");
        // A child of the title, so it moves with the title when that slides in.
        UiKit.Image(title.GameObject, "Underline", "line", Theme.Gold.WithAlpha(170), 0, -46, 460, 4).RaycastTarget = false;
        club.NameWindow = title.GameObject;
        // The lobby and the table name their profile object differently; the wrong flag would look
        // for a name the scene may not have.
        club.Profile = root.FindDeep(atTable ? "ProfileAtTable" : "Profile");
        // Needs the finished parts, so it comes after the container, back button, title and
        // profile are assigned.
        club.Panel = SlidingPanel.On(holder, backdrop, container, back.GameObject, club.NameWindow, club.Profile);
        club.CanvasRoot = root;
        club.WhereAnimate = club.Profile;
        club.PopUpGo = banner;
        // At a table this builder leaves MilClubButton and RemainTimeMilClubBtnText unassigned.
        if (!atTable)
        {
            BuildLobbyButton(root, club);
        }

        return club;
    }

    /// <summary>
    /// Stacks the column from the heading at 380 down to the second collect button at -364, whose
    /// lower edge at -412 stays inside the 860-unit panel.
    /// </summary>
    private static void BuildIncome(GameObject container, MilionairesClub club)
    {
        var panel = UiKit.Image(container, "MyIncome", "panel", Color.White, -700, 0, 420, 860);
        panel.RaycastTarget = false;
        var p = panel.GameObject;
        Heading(p, "MyIncomeTitle", "MilC.MyIncome", 380);
        club.OwnedPropertyText = Row(p, "Owned", "MilC.Owned", 300);
        club.BestEarningPropertyText = Row(p, "Best", "MilC.Best", 220);
        club.WorstEarningOwnedPropertyText = Row(p, "Worst", "MilC.Worst", 140);
        var totalCaption = UiKit.Text(p, "TotalCaption", "", 26, Theme.Muted, 0, 78, 380, 36);
        LocalizedLabel.On(totalCaption, "MilC.Total");
        club.TotalIncomeText = UiKit.Text(p, "TotalIncomeText", "", 32, Theme.GoldLight, 0, 20, 380, 84, bold: true);

        club.CollectText = ScaledLabel(p, "CollectText", 0, -80, 380, 90);
        var claim = UiKit.Button(p, "MilClubCollectBtn", "button_gold", 0, -170, 360, 96);
        club.RemainTimeClaimBtnText = UiKit.Text(claim.GameObject, "RemainTimeClaimBtnText", "", 36, Theme.Ink, 0, 0, 330, 80, bold: true);
        club.RemainTimeClaimBtnText.WordWrap = false;
        // Set once from the current language without a LocalizedLabel; the club component holds
        // this label and can write to it.
        club.RemainTimeClaimBtnText.Text = Loc.T(container.World, "MilC.Collect");
        // The two collect buttons get different ids so that their pulses can be told apart.
        AddPulse(claim.GameObject, MilionairesClub.ScaleAnimId);
        club.ClaimButton = claim;
        club.FromWhereAnimateGo = claim.GameObject;

        club.CollectWithoutTaxesText = ScaledLabel(p, "CollectWithoutTaxesText", 0, -268, 380, 100);
        var without = UiKit.Button(p, "MilClubCollectWithoutTaxesBtn", "button_green", 0, -364, 360, 96);
        club.ClaimBtnCollectWithoutTaxesText = ScaledLabel(without.GameObject, "ClaimBtnCollectWithoutTaxesText", 0, 0, 330, 90);
        club.ClaimBtnCollectWithoutTaxesText.Color = Color.White;
        club.ClaimBtnCollectWithoutTaxesText.Bold = true;
        AddPulse(without.GameObject, MilionairesClub.WithoutTaxesAnimId);
        club.ClaimButtonWithoutTaxes = without;
        club.FromWhereAnimateGoWithoutTaxes = without.GameObject;
        club.ClaimBtnCollectWithoutTaxesText.Text = ClubRules.WithoutTaxesButtonText(k => Loc.T(container.World, k));
    }

    /// <summary>
    /// Creates one card per property, in the order of the club's list, so a card's position in
    /// ListOfPropertiesCards equals its property index.
    /// </summary>
    private static void BuildList(GameObject container, MilionairesClub club, PopUpNotEnoughBalance? banner)
    {
        var viewport = UiKit.Image(container, "PropertiesViewport", "round", Color.Black.WithAlpha(70), 230, 150, 1300, 570);
        viewport.GameObject.AddComponent<RectMask>();
        var count = club.ListOfProperties.Count;
        const float step = PropertyCardBuilder.CardWidth + 20;
        // Each card takes its width plus a gap of 20, and the extra 20 is the margin before the
        // first card, so both ends of the strip have the same space.
        var content = UiKit.Node(viewport.GameObject, "PropertiesContent", 0, 0, count * step + 20, 570, UiKit.Left);
        content.Rect.Pivot = new Vector2(0, 0.5f);
        for (var i = 0; i < count; i++)
        {
            // The x is the card's centre: card 0 has its left edge at 20 and card 1 at 20 + step.
            club.ListOfPropertiesCards.Add(PropertyCardBuilder.Build(content, i, club.ListOfProperties[i], 20 + PropertyCardBuilder.CardWidth / 2 + i * step, banner));
        }

        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content.Rect;
        scroll.Viewport = viewport.Rect;
        club.scrollRectOfProperties = scroll;
        // The viewport spans -420 to 880, so the arrows are centred 40 units beyond its edges.
        club.LeftArrow = UiKit.IconButton(container, "MilClubLeftArrow", "icon_back", -460, 150, 84, () => club.ScrollRectBtn(true)).GameObject;
        var right = UiKit.IconButton(container, "MilClubRightArrow", "icon_back", 920, 150, 84, () => club.ScrollRectBtn(false));
        right.GameObject.Find("Icon")!.Rect.RotationZ = 180;
        club.RightArrow = right.GameObject;
    }

    private static void BuildRichest(GameObject container, MilionairesClub club)
    {
        var panel = UiKit.Image(container, "Richest", "panel", Color.White, 230, -300, 1300, 250);
        panel.RaycastTarget = false;
        var p = panel.GameObject;
        Heading(p, "RichestTitle", "MilC.Richest", 88);
        // The three rivals and their amounts are fixed text; MeText is the one entry left blank
        // for the club component to fill.
        club.FirstOneText = Name(p, "FirstOneText", "1." + RichestNames[0] + " 912.40M", -420, 10, Theme.GoldLight);
        club.SecondOneText = Name(p, "SecondOneText", "2." + RichestNames[1] + " 655.10M", 0, 10, Theme.Cream);
        club.ThirdOneText = Name(p, "ThirdOneText", "3." + RichestNames[2] + " 431.75M", 420, 10, Theme.Cream);
        var me = UiKit.Image(p, "MeRow", "round", Theme.Gold.WithAlpha(40), 0, -72, 1220, 64);
        me.RaycastTarget = false;
        club.MeText = Name(me.GameObject, "MeText", "", 0, 0, Theme.GoldLight);
        // Replaces the 400-unit width that Name gives, as the player's own line has the whole
        // 1220-unit row, less 20 at each side.
        club.MeText.Rect.SizeDelta = new Vector2(1180, 56);
    }

    private static void BuildLobbyButton(GameObject root, MilionairesClub club)
    {
        // Below the tournament cards, in the lobby's bottom band.
        var button = UiKit.Button(root, "MilClubButton", "button_dark", 260, 52, 440, 82, onClick: club.OpenMilClubButton, anchor: UiKit.BottomLeft);
        // The number follows the property index, so this is the picture of the Casino entry in
        // ClubProperties.
        UiKit.Image(button.GameObject, "Icon", "property_10", Color.White, -172, 0, 66, 66).RaycastTarget = false;
        var caption = UiKit.Text(button.GameObject, "Caption", "", 27, Theme.GoldLight, 40, 15, 320, 38, bold: true);
        caption.WordWrap = false;
        LocalizedLabel.On(caption, "Menu.Club");
        // The lower of two lines in the button: the caption sits at 15 and the timer at -18.
        club.RemainTimeMilClubBtnText = UiKit.Text(button.GameObject, "RemainTimeMilClubBtnText", "", 24, Theme.Cream, 40, -18, 320, 32);
        club.RemainTimeMilClubBtnText.WordWrap = false;
        var anim = button.GameObject.AddComponent<TransformScaleAnim>();
        anim.ScaleValue = 1.06f;
        anim.Duration = 0.7f;
        club.MilClubButton = button.GameObject;
    }

    private static void Heading(GameObject panel, string name, string key, float y)
    {
        var heading = UiKit.Text(panel, name, "", Theme.HeadingSize - 6, Theme.GoldLight, 0, y, 380, 56, bold: true);
        heading.WordWrap = false;
        LocalizedLabel.On(heading, key);
    }

    /// <summary>
    /// Returns just the value label; the caption above it is looked after by its localisation key.
    /// </summary>
    private static Label Row(GameObject panel, string name, string key, float y)
    {
        var caption = UiKit.Text(panel, name + "Caption", "", 26, Theme.Muted, 0, y + 22, 380, 34);
        LocalizedLabel.On(caption, key);
        var value = UiKit.Text(panel, name + "Text", "", 32, Theme.Cream, 0, y - 14, 380, 42, bold: true);
        value.WordWrap = false;
        return value;
    }

    private static Label Name(GameObject parent, string name, string text, float x, float y, Color colour)
    {
        var label = UiKit.Text(parent, name, text, 32, colour, x, y, 400, 50, bold: true);
        // Names are printed literally, so angle brackets in one cannot be read as markup.
        label.RichTextEnabled = false;
        label.WordWrap = false;
        return label;
    }

    // Collect texts carry small-screen sizes in their markup; drawn at that size and scaled up.
    private static Label ScaledLabel(GameObject parent, string name, float x, float y, float w, float h)
    {
        // Dividing the box by the scale cancels the enlargement below: a width of 380 becomes
        // about 158 and is drawn at 380 again, so callers pass on-screen sizes.
        var label = UiKit.Text(parent, name, "", 12, Theme.Cream, x, y, w / CollectScale, h / CollectScale);
        label.Rect.LocalScale = new Vector3(CollectScale, CollectScale, 1);
        label.WordWrap = false;
        return label;
    }

    /// <summary>
    /// Gives both collect buttons the same pulse; the lobby button sets its own, slightly weaker
    /// and slower one.
    /// </summary>
    private static void AddPulse(GameObject button, string id)
    {
        var anim = button.AddComponent<TransformScaleAnim>();
        anim.ScaleValue = 1.07f;
        anim.Duration = 0.6f;
        anim.Id = id;
    }
}
