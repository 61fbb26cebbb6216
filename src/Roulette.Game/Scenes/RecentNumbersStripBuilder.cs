using Roulette.Engine;

namespace Roulette.Game;

/// <summary>
/// The strip of recent numbers at the top centre of the table. "Statistic" is the origin of the tiles; the mask
/// around it shows eight tiles and hides the strip when the spin slides it up.
/// </summary>
public static class RecentNumbersStripBuilder
{
    public const float MaskTop = -190f;

    // The strip sits under the table's top controls and in front of the table, behind pop-ups and panels.
    private static readonly string[] InFrontOfStrip =
        ["PiggyBank", "TopButtons", "ResultBadge", "WinPopUp", "RebuyDialog", "TutorialLayer", "Panels", "StatisticsPanel"];

    public static GameObject Build(GameObject main, Statistics s)
    {
        const int shown = Statistics.TilesKeptOnNewNumber + 1;
        var width = Statistics.TileSpacing * (shown - 1) + RecentNumberTile.Size + 40;
        var mask = UiKit.Node(main, "StatisticStrip", 0, MaskTop, width, 124, UiKit.Top);
        mask.Rect.Pivot = new System.Numerics.Vector2(0.5f, 1f);
        mask.AddComponent<RectMask>();
        PlaceBehindFrontLayers(main, mask);

        var originX = -Statistics.TileSpacing * (shown - 1) / 2;
        var strip = UiKit.Node(mask, "Statistic", originX, 0, RecentNumberTile.Size, RecentNumberTile.Size);
        UiKit.Image(strip, "StatisticPlate", "pill", Color.Black.WithAlpha(120), -originX, 0, width - 14, 110).RaycastTarget = false;
        s.Statistic = strip;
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
