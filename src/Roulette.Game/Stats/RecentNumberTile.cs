/*
 * Builds the round tile for one recent number and finds its label again later. The two methods
 * share one rule: the label is the tile's first child.
 */
using Roulette.Engine;
using Roulette.Game.Ui;

namespace Roulette.Game.Stats;

/// <summary>The tile of one recent number: a round background whose first child is the number's label.</summary>
public static class RecentNumberTile
{
    public const float Size = 90f;

    public static GameObject Build(World world, GameObject parent)
    {
        var background = UiKit.Image(parent, "NumberTile", "circle", Theme.NumberBlack, 0, 0, Size, Size);
        background.RaycastTarget = false;
        // Must be added before the rim and the red mark, because NumberLabel looks only at child
        // 0.
        var label = UiKit.Text(background.GameObject, "Number", "", 42, Color.White, 0, 1, Size - 10, Size - 20, bold: true);
        label.WordWrap = false;
        label.Shadow = true;
        // The rim is 6 larger than the tile, 96 against 90, so tiles need a spacing above Size to
        // keep their rims apart.
        var ring = UiKit.Image(background.GameObject, "Rim", "ring", Theme.GoldLight.WithAlpha(210), 0, 0, Size + 6, Size + 6);
        ring.RaycastTarget = false;
        RedNumberMark.On(background.GameObject, 0, -31, 12, RedNumberMark.WhileTintedRed(background));
        return background.GameObject;
    }

    /// <summary>
    /// Gives null for an object without children instead of asking for a child that is not there.
    /// </summary>
    public static Label? NumberLabel(GameObject tile) => tile.ChildCount > 0 ? tile.GetChild(0).GetComponent<Label>() : null;
}
