/*
 * Builds the strategy result pop-up as one object tree under a given parent and returns its
 * PopUpStrategyEnd component, with the parts that component drives assigned to its fields. The
 * window is laid out at the hidden height and the figures are left empty. PopUpStrategyEndSettings
 * on the returned component then fills in the texts, fades the backdrop and slides the window to y
 * 0.
 */
using Roulette.Engine;
using Roulette.Game.Stats.Bankroll;
using Roulette.Game.Ui;

namespace Roulette.Game.BettingSystems;

/// <summary>
/// The strategy result pop-up's template: backdrop, window, title, the three figures, the run's chips chart and the
/// two buttons.
/// </summary>
public static class PopUpStrategyEndBuilder
{
    /// <summary>
    /// The parent also serves as the canvas for the reward's flying chips, because the component
    /// takes its own parent for that.
    /// </summary>
    public static PopUpStrategyEnd Create(GameObject parent)
    {
        var world = parent.World;
        using (world.Building())
        {
            var root = UiKit.Fill(parent, "PopUpStrategyEnd");
            var frame = DialogFrame.Build(root, "RaycastTargetImage", 0, onBackdrop: false, "PopUpWindow", 1100, 980,
                new DialogFrame.Title("TextToDispay", null, 46, 340, 1000, 70),
                crest: new DialogFrame.Crest("Crest", "icon_crown", Theme.Gold, 418, 76), y: PopUpStrategyEnd.HiddenY);
            var (backdrop, window, title) = frame;
            var w = frame.W;
            title.WordWrap = false;
            UiKit.Image(w, "Underline", "line", Theme.Gold.WithAlpha(170), 0, 298, 420, 4).RaycastTarget = false;

            var captions = UiKit.Text(w, "Captions", "", 32, Theme.Muted, -200, 202, 360, 180, TextAlign.Right);
            captions.LineSpacing = 1.35f;
            captions.GameObject.AddComponent<LocalizedLabel>().Key = "Strategy.ResultCaptions";
            // The three figures sit beside the three captions, so the row pitches must stay close:
            // 34 × 1.3 = 44.2 here against 32 × 1.35 = 43.2 there.
            var figures = UiKit.Text(w, "DynamicsText", "", 34, Theme.Cream, 200, 202, 360, 180, TextAlign.Left, bold: true);
            figures.LineSpacing = 1.3f;
            // Where the run ended among its forecast's runs; shown once the forecast and the last round are in.
            var rank = UiKit.Text(w, "ForecastRankText", "", 26, Theme.GoldLight, 0, 108, 1000, 34, bold: true);
            rank.WordWrap = false;
            rank.GameObject.SetActive(false);

            // Added before the buttons because their click handlers call into it.
            var popUp = root.AddComponent<PopUpStrategyEnd>();
            var watch = UiKit.Button(w, "WatchAdButton", "button_gold", -200, -385, 400, 120, "", popUp.UserAnswerWatchAd);
            var watchText = UiKit.Caption(watch);
            // The offer's second line is set at size 10; the label is drawn at twice its size so that line reads as 20.
            watchText.WordWrap = false;
            watchText.FontSize = 19;
            watchText.MinFontSize = 10;
            watchText.LineSpacing = 1.0f;
            // Doubled by the scale below, this covers 360 by 104 and stays inside the 400 by 120
            // button.
            watchText.Rect.SizeDelta = new System.Numerics.Vector2(180, 52);
            watchText.Rect.UniformScale = 2f;
            // Passing true turns chip selection back on when the pop-up closes at the table.
            var close = UiKit.Button(w, "NoButton", "button_dark", 220, -385, 300, 120, "", () => popUp.UserAnswerClose(true));
            LocalizedLabel.On(UiKit.Caption(close), "Strategy.Close");

            var chartTitle = UiKit.Text(w, "RunChartTitle", "", 24, Theme.Muted, 0, 78, 1000, 34);
            LocalizedLabel.On(chartTitle, "Strategy.RunChart");
            popUp.RunChart = BankrollChartBuilder.Build(w, "StrategyChart", 0, -120, 1020, 360);
            // The chart's own empty-state label is given this pop-up's wording; a chart without
            // one is left alone.
            if (popUp.RunChart.EmptyText?.GetComponent<LocalizedLabel>() is { } empty)
            {
                empty.Key = "Strategy.RunChartEmpty";
            }

            // The component skips parts left null, so a missed assignment here fails silently:
            // without PopUpWindow, for example, nothing slides in.
            popUp.RaycastTargetImage = backdrop;
            popUp.PopUpWindow = w;
            popUp.TextToDispay = title;
            popUp.DynamicsText = figures;
            popUp.ForecastRankText = rank;
            popUp.WatchAdButton = watch;
            popUp.WatchAdBtnText = watchText;
            popUp.NoButton = close;
            return popUp;
        }
    }
}
