/*
 * Builds the right half of the statistics panel under the given container and returns its root
 * object. The buttons and labels it creates are stored on the Statistics object, while the wheel
 * is handed to StatisticsWheelBuilder, which stores its own parts there. Both figure labels start
 * empty, so this code only fixes where the text will stand.
 */
using Roulette.Engine;
using Roulette.Game.Ui;

namespace Roulette.Game.Stats;

/// <summary>The statistics panel's right window: tier buttons, the figures and the wheel of number shares.</summary>
public static class StatisticsRightWindowBuilder
{
    public const float FiguresY = -62f;
    public const float FigureSize = 28f;

    public static GameObject Build(GameObject container, Statistics s)
    {
        var window = UiKit.Image(container, "RightWindow", "panel", Color.White, 400, 0, 1000, 880).GameObject;
        var y = StatisticsLeftWindowBuilder.ScopeRowY;
        // Row height and button style come from the left window's builder, so a change there moves
        // this row too. Centres 240 apart with a width of 220 leave gaps of 20.
        s.AllButton = StatisticsLeftWindowBuilder.ScopeButton(window, "AllButton", "Stat.All", -360, y, s.AllBtn, 220);
        s.LowButton = StatisticsLeftWindowBuilder.ScopeButton(window, "LowButton", "Stat.Low", -120, y, s.LowBtn, 220);
        s.MidButton = StatisticsLeftWindowBuilder.ScopeButton(window, "MidButton", "Stat.Mid", 120, y, s.MidBtn, 220);
        s.HighButton = StatisticsLeftWindowBuilder.ScopeButton(window, "HighButton", "Stat.High", 360, y, s.HighBtn, 220);
        StatisticsLeftWindowBuilder.Divider(window, StatisticsLeftWindowBuilder.DividerY);

        UiKit.Image(window, "FiguresPlate", "round", Color.Black.WithAlpha(70), -245, FiguresY, 500, 700).RaycastTarget = false;
        // Both columns share size, y and height; changing one alone would break the pairing of
        // rows.
        s.TextStatisticStatic = FigureColumn(window, "TextStatisticStatic", -352, 262, Theme.Cream, TextAlign.Left);
        s.TextStatisticNumbers = FigureColumn(window, "TextStatisticNumbers", -110, 210, Theme.GoldLight, TextAlign.Right);

        StatisticsWheelBuilder.Build(window, s, 250, FiguresY);
        return window;
    }

    // Captions and values must keep to the same lines, so neither shrinks nor wraps.
    private static Label FigureColumn(GameObject window, string name, float x, float w, Color color, TextAlign align)
    {
        // Bold follows from alignment: only the right-aligned values get it.
        var label = UiKit.Text(window, name, "", FigureSize, color, x, FiguresY, w, 660, align, bold: align == TextAlign.Right);
        label.MinFontSize = 0;
        label.WordWrap = false;
        return label;
    }
}
