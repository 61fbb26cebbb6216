using Roulette.Engine;
using Roulette.Game.Fairness;
using Roulette.Game.Ui;

namespace Roulette.Game.Stats;

/// <summary>
/// The strip of recent numbers in the table's top bar, between the profile strip and the top buttons. "Statistic"
/// is the origin of the tiles; the mask around it shows eight tiles and hides the strip when the spin slides it up.
/// </summary>
public static class RecentNumbersStripBuilder
{
    public const float CentreX = 140f;
    public const float CentreY = -80f;

    /// <summary>Eight tiles of 90 a hundred apart would not fit between the profile and the top buttons.</summary>
    public const float Scale = 0.78f;

    // The strip sits under the table's top controls and in front of the table, behind pop-ups and panels.
    private static readonly string[] InFrontOfStrip =
        ["PiggyBank", "TopButtons", "ResultBadge", "WinPopUp", "RebuyDialog", "TutorialLayer", "Panels", "StatisticsPanel"];

    public static GameObject Build(GameObject main, Statistics s)
    {
        const int shown = Statistics.TilesKeptOnNewNumber + 1;
        // Wide enough for eight tiles and their rims, not for a ninth.
        var width = Statistics.TileSpacing * (shown - 1) + RecentNumberTile.Size + 16;
        var mask = UiKit.Node(main, "StatisticStrip", CentreX, CentreY, width, 124, UiKit.Top);
        mask.Rect.UniformScale = Scale;
        mask.AddComponent<RectMask>();
        PlaceBehindFrontLayers(main, mask);

        var originX = -Statistics.TileSpacing * (shown - 1) / 2;
        var strip = UiKit.Node(mask, "Statistic", originX, 0, RecentNumberTile.Size, RecentNumberTile.Size);
        UiKit.Image(strip, "StatisticPlate", "pill", Color.Black.WithAlpha(120), -originX, 0, width - 8, 110).RaycastTarget = false;
        s.Statistic = strip;
        FairDrawPanelBuilder.BuildTableBadge(main, CentreX, CentreY - 74, strip, Scale);
        return strip;
    }

    private static void PlaceBehindFrontLayers(GameObject main, GameObject mask)
    {
        foreach (var child in main.Children)
        {
            if (child != mask && InFrontOfStrip.Contains(child.Name))
            {
                mask.SetSiblingIndex(child.SiblingIndex);
                return;
            }
        }
    }
}
