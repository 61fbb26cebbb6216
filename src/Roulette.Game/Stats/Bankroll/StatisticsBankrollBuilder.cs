/*
 * Builds the bankroll window with the position and size of the right window, plus the button that
 * swaps the two, and wires both into a StatisticsBankroll component on the manager object. The
 * texts start empty: LocalizedLabel supplies the title and legend, and the component writes the
 * summary and the button's caption. The new window starts hidden, so the figures are what the
 * player sees first.
 */
using Roulette.Engine;
using Roulette.Game.Ui;

namespace Roulette.Game.Stats.Bankroll;

/// <summary>The bankroll view of the statistics panel, over the right window, and the button that swaps them.</summary>
public static class StatisticsBankrollBuilder
{
    public static StatisticsBankroll Build(GameObject container, GameObject manager, GameObject rightWindow)
    {
        // A component already on the manager is reused, since a second one would subscribe to the
        // session and refresh as well.
        var view = manager.GetComponent<StatisticsBankroll>() ?? manager.AddComponent<StatisticsBankroll>();
        var at = rightWindow.Rect.AnchoredPosition;
        var size = rightWindow.Rect.Size;
        var window = UiKit.Image(container, "BankrollWindow", "panel", Color.White, at.X, at.Y, size.X, size.Y).GameObject;
        var title = UiKit.Text(window, "BankrollTitle", "", 40, Theme.GoldLight, 0, size.Y / 2 - 70, size.X - 80, 60, bold: true);
        title.WordWrap = false;
        LocalizedLabel.On(title, "Chart.Title");
        StatisticsLeftWindowBuilder.Divider(window, StatisticsLeftWindowBuilder.DividerY);
        var summary = UiKit.Text(window, "BankrollSummary", "", 24, Theme.Cream, 0, size.Y / 2 - 160, size.X - 80, 40);
        summary.WordWrap = false;
        view.Summary = summary;
        Legend(window, size.Y / 2 - 210);
        // The chart is 330 shorter than the window and moved down by 70, which leaves more room
        // above it, for the title, divider, summary and legend, than below.
        view.Chart = BankrollChartBuilder.Build(window, "BankrollChart", 0, -70, size.X - 60, size.Y - 330);
        window.SetActive(false);

        // Above the right window, between the title and the back button; it slides in with the panel.
        var toggle = UiKit.Button(container, "BankrollButton", "button_dark", at.X + 290, size.Y / 2 + 50, 240, 64,
            "", view.ToggleBtn, textSize: 26);
        view.ToggleCaption = UiKit.Caption(toggle);
        view.FiguresWindow = rightWindow;
        view.BankrollWindow = window;
        return view;
    }

    private static void Legend(GameObject window, float y)
    {
        // Five entries 180 apart, symmetric about 0. The colours come from the chart's builder, so
        // the legend follows any change made there.
        var items = new (string Key, Color Colour, float X)[]
        {
            ("Chart.Wins", BankrollChartBuilder.WinColour, -360),
            ("Chart.Losses", BankrollChartBuilder.LossColour, -180),
            ("Stat.Low", BankrollChartBuilder.LowColour, 0),
            ("Stat.Mid", BankrollChartBuilder.MidColour, 180),
            ("Stat.High", BankrollChartBuilder.HighColour, 360),
        };
        foreach (var (key, colour, x) in items)
        {
            // Swatch and label lie 90 apart, at x - 70 and x + 20; the next entry's swatch follows
            // at x + 110.
            UiKit.Image(window, key + "Swatch", "rect", colour, x - 70, y, 26, 14).RaycastTarget = false;
            var label = UiKit.Text(window, key + "Legend", "", 22, Theme.Muted, x + 20, y, 150, 34, TextAlign.Left);
            label.WordWrap = false;
            LocalizedLabel.On(label, key);
        }
    }
}
