/*
 * Builds the catalog's object tree in code and hands its parts to two components on the manager:
 * Strategies, which draws the texts and handles the sliders, and StrategiesVariants, which handles
 * the variant choice and Play. Build fetches or adds both first, because the list, description and
 * setup steps store references in them or wire buttons to their methods. The moving parts are
 * created at hidden positions and then given to one SlidingPanel, which comes after them for that
 * reason. Strategies.Start uses the sliders and list buttons, so Build has to be done by then.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.BettingSystems.Forecast;
using Roulette.Game.Ui;

namespace Roulette.Game.BettingSystems;

/// <summary>
/// The strategy catalog of the lobby and the table: backdrop, sliding container with the list of systems, the
/// description, the variant chooser, the two sliders, the estimate and Play; back button, title and info.
/// </summary>
public static class StrategiesPanelBuilder
{
    public const float ContainerY = -70f;
    /// <summary>
    /// The x formula in BuildList is centred for two columns only. With three it would give -134,
    /// 134 and 402, so change both together.
    /// </summary>
    public const int ListColumns = 2;

    /// <summary>
    /// Puts the pivot of the back button and the title in the middle of their top edge, so their Y
    /// is measured to the top and not to the centre.
    /// </summary>
    private static readonly Vector2 TopPivot = new(0.5f, 1f);

    public static Strategies Build(GameObject root, GameObject manager, bool atTable)
    {
        // Both components must sit on the same manager, as they find each other with GetComponent.
        // Call Build once per manager: existing components are reused, and BuildList would append
        // a second set of buttons to the same list.
        var catalog = manager.GetComponent<Strategies>() ?? manager.AddComponent<Strategies>();
        var chooser = manager.GetComponent<StrategiesVariants>() ?? manager.AddComponent<StrategiesVariants>();
        var holder = UiKit.Fill(root.FindDeep("Panels") ?? root, "StrategiesPanel");
        // Starts fully transparent and switched off, and takes no clicks.
        var backdrop = UiKit.FillImage(holder, "StrategiesBackground", "felt_lobby", Color.Hex("#7C8C84").WithAlpha(0));
        backdrop.RaycastTarget = false;
        backdrop.GameObject.SetActive(false);
        catalog.StrategiesBackground = backdrop;
        catalog.Panel = holder;

        var container = UiKit.Node(holder, "StrategiesContainer", ScreenSlide.HiddenX, ContainerY, 1840, 880);
        catalog.StrategiesContainer = container;
        BuildList(container, catalog, chooser);
        BuildDescription(container, catalog);
        BuildSetup(container, catalog, chooser);

        // Passing false means the catalog closes without starting a run, so at the table the chip
        // rack can be given back once the panel has slid out.
        var back = UiKit.IconButton(holder, "StrategiesBackButton", "icon_back", -100, ScreenSlide.HiddenY, 104,
            () => catalog.BackBtnStrategies(false), UiKit.TopRight);
        back.Rect.Pivot = TopPivot;
        catalog.BackButton = back.GameObject;
        // A child of the back button, so it slides in and out with it without being listed in the
        // SlidingPanel.
        UiKit.IconButton(back.GameObject, "StrategiesInfoButton", "icon_info", -130, -52, 104, catalog.InfoPopUpButton);
        catalog.NameWindowStrategies = Title(holder);
        // Looks for one profile name and then the other; if neither is found, the value is null.
        catalog.Profile = root.FindDeep("Profile") ?? root.FindDeep("ProfileAtTable");
        catalog.Slide = SlidingPanel.On(holder, backdrop, container, back.GameObject, catalog.NameWindowStrategies, catalog.Profile);
        catalog.Slide.OffWhileClosed = true;
        // The info pop-up hangs on the root and not on the holder, so it neither slides nor is
        // switched off with the panel.
        catalog.DialogParent = root;

        // At the table StrategiesVariants wires its own strategy button to the catalog, so only
        // the lobby gets one here.
        if (!atTable)
        {
            LobbyButton(root, catalog);
        }

        return catalog;
    }

    private static void BuildList(GameObject container, Strategies catalog, StrategiesVariants chooser)
    {
        // The three panels share the container's width of 1840, from -920 to 920: the list covers
        // -920 to -360, the description -340 to 200 and the setup 240 to 920. Widening one means
        // moving its neighbours.
        var list = UiKit.Image(container, "StrategyList", "panel", Color.White.WithAlpha(220), -640, 0, 560, 860);
        var column = UiKit.Node(list.GameObject, "StrategyButtons", 0, 0, 540, 840);
        // Rounds up so an odd last button gets its own row: 13 and 14 systems both give 7 rows.
        var rows = (catalog.ListOfStrategies.Count + ListColumns - 1) / ListColumns;
        for (var i = 0; i < catalog.ListOfStrategies.Count; i++)
        {
            // A copy for the click handler. The loop variable is shared by all passes, so a
            // handler using it would see the final count and not its own button.
            var index = i;
            var x = (i % ListColumns - 0.5f) * 268f;
            // The integer division i / ListColumns gives the row. With 7 rows the Y runs from 354
            // at the top to -354 at the bottom, centred on the column.
            var y = (rows - 1) / 2f * 118f - i / ListColumns * 118f;
            var button = UiKit.Node(column, "StrategyButton" + i, x, y, 256, 108).AddComponent<Button>();
            // The order of creation matters: Strategies finds the face, label and badge as
            // children 0, 1 and 2, and the rate as the badge's first child.
            var face = UiKit.Image(button.GameObject, "Face", "panel", Color.White, 0, 0, 0, 0);
            // Stretched to the button's edges, so a size of 0 fills it and the width set for the
            // chosen button is added on top.
            face.GameObject.Rect.SetAnchors(Vector2.Zero, Vector2.One);
            face.RaycastTarget = true;
            var label = UiKit.Text(button.GameObject, "Name", "", 21, Color.White, -42, 0, 160, 96, TextAlign.Left, bold: true);
            label.MinFontSize = 14;
            label.LineSpacing = 1.1f;
            var badge = UiKit.Image(button.GameObject, "Badge", "circle", Color.White, 86, 0, 74, 74);
            badge.RaycastTarget = false;
            var rate = UiKit.Text(badge.GameObject, "Rate", "", 22, Color.White, 0, 0, 72, 60, bold: true);
            rate.MinFontSize = 10;
            rate.LineSpacing = 0.95f;
            rate.Shadow = true;
            button.AddListener(() =>
            {
                catalog.StrategyButton(index);
                chooser.StrategyVariant(catalog.ListOfStrategies[index]);
            });
            // Added in loop order, which keeps button i in step with strategy i for the labels and
            // the selection.
            catalog.ListOfStrategyButtons.Add(button);
        }
    }

    private static void BuildDescription(GameObject container, Strategies catalog)
    {
        var panel = UiKit.Image(container, "StrategyDescription", "panel", Color.White.WithAlpha(220), -70, 0, 540, 860);
        // The description and the forecast take turns in this panel.
        var about = UiKit.Node(panel.GameObject, "DescriptionView", 0, 0, 540, 860);
        ForecastPanelBuilder.Build(panel.GameObject, about, catalog.GameObject);
        var text = UiKit.Text(about, "DescriptionText", "", 28, Theme.Cream, 0, 90, 480, 640, TextAlign.Left);
        text.VAlign = TextVAlign.Top;
        text.LineSpacing = 1.22f;
        text.MinFontSize = 18;
        catalog.DescriptionText = text;
        // Sits in the gap between the two texts: the description reaches down to -230 and the
        // facts begin at -280.
        UiKit.Image(about, "FactsRule", "line", Theme.Gold.WithAlpha(120), 0, -270, 480, 3).RaycastTarget = false;
        var facts = UiKit.Text(about, "DescriptionFacts", "", 25, Theme.Muted, 0, -345, 480, 130, TextAlign.Left);
        facts.VAlign = TextVAlign.Top;
        facts.LineSpacing = 1.2f;
        facts.MinFontSize = 16;
        catalog.DescriptionFacts = facts;
    }

    private static void BuildSetup(GameObject container, Strategies catalog, StrategiesVariants chooser)
    {
        var panel = UiKit.Image(container, "StrategySetup", "panel", Color.White.WithAlpha(220), 580, 0, 680, 860);
        var go = panel.GameObject;
        StrategyChooserBuilder.Build(go, chooser, 0, 250);

        var betCaption = Caption(go, "BetCaption", "Strategy.BaseBet", 40);
        catalog.BetSlider = Slider(go, "BetSlider", 0);
        catalog.BetActualChipText = Value(betCaption.GameObject);

        var spinsCaption = Caption(go, "NumberOfSpinsText", "Strategy.NumberOfSpins", -70);
        // Kept as well as its value, because SliderFunct changes the caption for systems that play
        // a sequence.
        catalog.NumberOfSpinsText = spinsCaption;
        catalog.NumberOfSpinsSlider = Slider(go, "NumberOfSpinsSlider", -110);
        catalog.NumberOfSpinsActualText = Value(spinsCaption.GameObject);

        // The estimate, the too-high warning and the lobby hint share the same spot at -200.
        // SetEstimatedCostWin shows exactly one of them, so a new state must switch the others off
        // too.
        var estimate = UiKit.Node(go, "ContainerEstimatedTexts", 0, -200, 620, 90);
        Figure(estimate, "EstimatedCost", "Strategy.EstimatedCost", -160, Theme.Danger, out var cost);
        Figure(estimate, "EstimatedWin", "Strategy.EstimatedWin", 160, Theme.Success, out var win);
        catalog.ContainerEstimatedTexts = estimate;
        catalog.EstimatedCostText = cost;
        catalog.EstimatedWinText = win;

        var tooHigh = UiKit.Node(go, "ContainerBetIsTooHighTexts", 0, -200, 620, 90);
        var warning = UiKit.Text(tooHigh, "BetIsTooHighText", "", 28, Theme.Danger, 0, 0, 600, 84, bold: true);
        LocalizedLabel.On(warning, "Strategy.BetTooHigh");
        tooHigh.SetActive(false);
        catalog.ContainerBetIsTooHighTexts = tooHigh;

        var lobby = UiKit.Text(go, "LobbyHint", "", 26, Theme.Muted, 0, -200, 600, 84);
        LocalizedLabel.On(lobby, "Strategy.LobbyHint");
        lobby.GameObject.SetActive(false);
        catalog.LobbyHint = lobby.GameObject;

        // The click goes to the chooser, which starts the run, while the catalog gets the button
        // and its text to switch and dim them as the choice becomes affordable or not.
        var play = UiKit.Button(go, "PlayStrategyButton", "button_gold", 0, -330, 380, 100, "", chooser.PlayStrategyBtn);
        var playText = UiKit.Caption(play);
        LocalizedLabel.On(playText, "Strategy.Play");
        catalog.PlayButton = play;
        catalog.PlayButtonText = playText;
        chooser.PlayStrategyButton = play;
    }

    private static Label Caption(GameObject parent, string name, string key, float y)
    {
        var label = UiKit.Text(parent, name, "", 28, Theme.Muted, -150, y, 300, 44, TextAlign.Left, bold: true);
        label.WordWrap = false;
        LocalizedLabel.On(label, key);
        return label;
    }

    private static Label Value(GameObject caption)
    {
        // A child of the caption, so its X counts from there: -150 + 310 puts its centre at 160
        // and its right edge at 300, mirroring the caption's left edge at -300.
        var value = UiKit.Text(caption, "Value", "", 32, Theme.GoldLight, 310, 0, 280, 44, TextAlign.Right, bold: true);
        value.WordWrap = false;
        return value;
    }

    private static Slider Slider(GameObject parent, string name, float y)
    {
        var track = UiKit.Image(parent, name, "pill", Color.Black.WithAlpha(150), 0, y, 580, 26);
        var fill = UiKit.Image(track.GameObject, "Fill", "pill", Theme.Gold, 0, 0, 0, 0);
        // Tied to the track's left edge over its full height with no width of its own, so the fill
        // grows to the right.
        fill.GameObject.Rect.SetAnchors(Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f));
        fill.RaycastTarget = false;
        // Hangs on the fill's right edge and so follows it. Fill and knob take no clicks, which
        // leaves the pointer to the track that carries the Slider.
        var knob = UiKit.Image(fill.GameObject, "Handle", "circle", Theme.GoldLight, 0, 0, 44, 44, UiKit.Right);
        knob.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Fill = fill.GameObject.Rect;
        return slider;
    }

    /// <summary>
    /// Only the value label is handed back, since the caption's text is looked after by
    /// LocalizedLabel. Two figures of width 300 at -160 and 160 fit the 620 wide container with a
    /// gap of 20.
    /// </summary>
    private static void Figure(GameObject parent, string name, string key, float x, Color colour, out Label value)
    {
        var caption = UiKit.Text(parent, name + "Caption", "", 24, Theme.Muted, x, 24, 300, 36);
        caption.WordWrap = false;
        LocalizedLabel.On(caption, key);
        value = UiKit.Text(parent, name + "Text", "", 38, colour, x, -20, 300, 50, bold: true);
        value.WordWrap = false;
        value.Shadow = true;
    }

    private static GameObject Title(GameObject holder)
    {
        var title = UiKit.Text(holder, "NameWindowStrategies", "", Theme.TitleSize, Theme.GoldLight, 0, ScreenSlide.HiddenY, 900, 100,
            bold: true, anchor: UiKit.Top);
        title.Rect.Pivot = TopPivot;
        title.Shadow = true;
        title.WordWrap = false;
        LocalizedLabel.On(title, "Strategy.Title");
        // A child of the title, so the line slides along with it.
        UiKit.Image(title.GameObject, "Underline", "line", Theme.Gold.WithAlpha(170), 0, -46, 420, 4).RaycastTarget = false;
        return title.GameObject;
    }

    // The lobby's own way in, beside the statistics button.
    private static void LobbyButton(GameObject root, Strategies catalog)
    {
        // Opens the catalog directly, whereas the table's button first clears the chips that have
        // been laid.
        var button = UiKit.Button(root, "StrategiesButton", "button_green", -532, -95, 236, 92, "", catalog.OpenStrategiesButton, 30, anchor: UiKit.TopRight);
        LocalizedLabel.On(UiKit.Caption(button), "Strategy.Strategy");
    }
}
