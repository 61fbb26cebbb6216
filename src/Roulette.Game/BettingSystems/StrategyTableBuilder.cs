/*
 * Builds the strategy controls of a table under the main node and then wires them into the two
 * components that run them, the engine and the StrategiesVariants found on the manager. Build has
 * the catalog made first, then creates the button, the bar, the spin button and the spawn point,
 * and last fills in the references, since these need the finished objects. The bar and its spin
 * button are both created at the hidden height; the height each has when shown is only stored on
 * StrategiesVariants here. The texts of the buttons and of the bar's values start empty, to be
 * written later.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.BettingSystems;

/// <summary>
/// The table's side of the strategies: the strategy button, the strategy bar with its spin button, the catalog,
/// and the engine's references (the areas, the spawn point, the result pop-up).
/// </summary>
public static class StrategyTableBuilder
{
    /// <summary>
    /// The manager must carry a StrategiesVariants by the time the catalog builder returns: the
    /// lookup after it is not checked, and a missing one would fail at the first use of the bar.
    /// </summary>
    public static void Build(GameObject root, GameObject main, GameObject manager, StrategyGamePlay engine, TableAreas areas)
    {
        var catalog = StrategiesPanelBuilder.Build(root, manager, atTable: true);
        var bar = manager.GetComponent<StrategiesVariants>()!;

        // The crown takes no raycasts, so a touch on it is left to the button it lies on.
        var strategyButton = UiKit.Button(main, "StrategyButton", "button_green", -108, -182, 160, 160, null, null, anchor: UiKit.Right);
        var caption = UiKit.Text(strategyButton.GameObject, "Text", "", 27, Theme.Cream, 0, -10, 146, 52, bold: true);
        caption.WordWrap = false;
        caption.MinFontSize = 16;
        caption.Shadow = true;
        strategyButton.GameObject.AddComponent<ButtonSound>();
        UiKit.Image(strategyButton.GameObject, "Icon", "icon_crown", Theme.GoldLight, 0, 40, 52, 52).RaycastTarget = false;
        var pulse = strategyButton.GameObject.AddComponent<TransformScaleAnim>();
        pulse.ScaleValue = 1.06f;
        pulse.Duration = 0.9f;
        pulse.DelayShake = 4f;
        pulse.DurationShake = 0.5f;
        pulse.AngleShake = 6f;
        pulse.LoopsShake = 1;
        pulse.ShakeAnimRepeat = true;

        var strip = BuildBar(main, bar);
        var spin = BuildSpinButton(main, bar, engine);
        var spawn = UiKit.Node(main, "PosWhereToSpawn", 0, 60, 10, 10, UiKit.Bottom);

        engine.Areas = areas;
        engine.PosWhereToSpawn = spawn;
        engine.SpinStrategyBtn = spin;
        engine.Canvas = root;
        engine.ResultPopUpTemplate = PopUpStrategyEndBuilder.Create;
        engine.Bar = bar;
        engine.Catalog = catalog;
        engine.RunForecast = manager.GetComponent<Forecast.ForecastPanel>();

        // The ordinary chip rack and spin button are looked up by node name, so they must already
        // stand under the main node and keep these names. A missing rack leaves its four buttons
        // null too, without an error here.
        bar.BarForChips = main.Find("ChipScrollrect");
        bar.UndoButton = bar.BarForChips?.Find("UndoButton");
        bar.ClearButton = bar.BarForChips?.Find("ClearButton");
        bar.DoubleButton = bar.BarForChips?.Find("DoubleButton");
        bar.RepeatButton = bar.BarForChips?.Find("RepeatButton");
        bar.SpinButton = main.Find("SpinButton");
        bar.BarStrategies = strip;
        bar.SpinForStrategies = spin;
        bar.StrategyButton = strategyButton.GameObject;
        bar.BarStrategiesShownY = ChipRackBuilder.RestY;
        // The strategy spin button is shown at the height of the ordinary one, read from its
        // rectangle, or at 150 when there is no ordinary one.
        bar.SpinForStrategiesShownY = bar.SpinButton?.Rect.AnchoredY ?? 150f;
    }

    private static GameObject BuildBar(GameObject main, StrategiesVariants bar)
    {
        // The panel takes the chip rack's column and size, so the two fill the same place when
        // shown.
        var panel = UiKit.Image(main, "BarStrategies", "panel", Color.White.WithAlpha(235), ChipRackBuilder.RackX, StrategiesVariants.HiddenY,
            ChipRackBuilder.RackSize.X, ChipRackBuilder.RackSize.Y, UiKit.Bottom);
        var go = panel.GameObject;
        // With the pivot on the bottom edge, the panel's height above the screen's edge is
        // measured from its underside, whatever its size.
        go.Rect.Pivot = new Vector2(0.5f, 0f);
        // The bar catches touches, so nothing on the layout below it starts a chip.
        var blocker = UiKit.Fill(go, "BarStrategiesCollider");
        blocker.Tag = Tags.ChipScroll;
        blocker.AddComponent<BoxCollider2D>().Size = ChipRackBuilder.RackSize;

        // Block gives back only the value label, which is the part that changes during a run; the
        // caption follows its translation key.
        bar.StrategyNameText = Block(go, "StrategyName", "Strategy.System", -470, 520, 44);
        bar.RoundText = Block(go, "Round", "Strategy.Round", -60, 240, 44);
        bar.CurrentBetText = Block(go, "CurrentBet", "Strategy.CurrentBet", 220, 260, 44);
        bar.CurrentProfitText = Block(go, "CurrentProfit", "Strategy.PaidBack", 530, 300, 44);
        for (var i = 0; i < 3; i++)
        {
            // The lines stand in the gaps between the blocks. The round block, centred on -60 and
            // 240 wide, spans -180 to 60, so its neighbours are the lines at -190 and 80.
            UiKit.Image(go, "Divider" + i, "line", Theme.Gold.WithAlpha(90), i switch { 0 => -190, 1 => 80, _ => 370 }, 0, 3, 130).RaycastTarget = false;
        }

        return go;
    }

    private static Label Block(GameObject bar, string name, string key, float x, float width, float size)
    {
        var caption = UiKit.Text(bar, name + "Caption", "", 24, Theme.Muted, x, 40, width, 36, bold: true);
        caption.WordWrap = false;
        LocalizedLabel.On(caption, key);
        var value = UiKit.Text(bar, name + "Text", "", size, Theme.GoldLight, x, -10, width, 60, bold: true);
        value.WordWrap = false;
        value.MinFontSize = 22;
        value.Shadow = true;
        return value;
    }

    private static Button BuildSpinButton(GameObject main, StrategiesVariants bar, StrategyGamePlay engine)
    {
        // It starts at the same hidden height as the bar, but anchored to the bottom right corner.
        var image = UiKit.Image(main, "SpinForStrategies", "button_gold", Color.White, -170, StrategiesVariants.HiddenY, 210, 210, UiKit.BottomRight);
        var go = image.GameObject;
        var button = go.AddComponent<Button>();
        var main1 = UiKit.Text(go, "Text", "", 44, Theme.Ink, 0, 12, 180, 64, bold: true);
        main1.WordWrap = false;
        main1.MinFontSize = 22;
        var hint = UiKit.Text(go, "Hint", "", 19, Theme.Ink.WithAlpha(200), 0, -38, 136, 28, bold: true);
        hint.WordWrap = false;
        hint.MinFontSize = 12;
        UiKit.Image(go, "Ring", "ring", Theme.GoldDark, 0, 0, 192, 192).RaycastTarget = false;
        // AutoSpin sits on the button's own object and needs the engine handed to it; its required
        // hold is set to 1.
        var auto = go.AddComponent<AutoSpin>();
        auto.requiredHoldTime = 1f;
        auto.StrategyGamePlayScript = engine;
        _ = bar;
        return button;
    }
}
