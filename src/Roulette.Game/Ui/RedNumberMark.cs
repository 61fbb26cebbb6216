using Roulette.Engine;
using Roulette.Game.Core;

namespace Roulette.Game.Ui;

/// <summary>
/// A small cream diamond on a red number, shown while "Mark red numbers" is on, so that red and black are told
/// apart without their colour. Tiles that show different numbers in turn mark themselves while they are tinted red.
/// </summary>
public sealed class RedNumberMark : Component
{
    public const string MarkName = "RedMark";

    public GameObject? Mark;

    /// <summary>Whether the host shows a red number now; null when it always does.</summary>
    public Func<bool>? ShowsRed;

    public static bool SettingOn(World world) => world.Services.TryGet<SaveSystem>() is { MarkRedNumbers: true };

    protected override void LateUpdate()
    {
        if (Mark == null)
        {
            return;
        }

        var on = SettingOn(World) && (ShowsRed?.Invoke() ?? true);
        if (Mark.ActiveSelf != on)
        {
            Mark.SetActive(on);
        }
    }

    /// <summary>Puts a mark on <paramref name="host"/> at (x, y) in its own units.</summary>
    public static RedNumberMark On(GameObject host, float x, float y, float size, Func<bool>? showsRed = null)
    {
        var outline = UiKit.Image(host, MarkName, "round", Theme.Ink.WithAlpha(200), x, y, size + 6, size + 6);
        outline.RaycastTarget = false;
        outline.GameObject.Rect.RotationZ = 45;
        UiKit.Image(outline.GameObject, "Diamond", "round", Theme.Cream, 0, 0, size, size).RaycastTarget = false;
        var mark = host.AddComponent<RedNumberMark>();
        mark.Mark = outline.GameObject;
        mark.ShowsRed = showsRed;
        outline.GameObject.SetActive(SettingOn(host.World) && (showsRed?.Invoke() ?? true));
        return mark;
    }

    /// <summary>One mark in each red pocket of a wheel picture, at <paramref name="radius"/> from its centre, turning with it;
    /// <paramref name="shown"/> says whether the picture shows this wheel now (null: always).</summary>
    public static void OnWheel(GameObject wheel, IReadOnlyList<int> order, float radius, float size, Func<bool>? shown = null)
    {
        for (var i = 0; i < order.Count; i++)
        {
            if (!RouletteRules.IsRed(order[i]))
            {
                continue;
            }

            var degrees = WheelOrder.PocketAngle(i, order.Count);
            var angle = degrees * MathF.PI / 180f;
            var mark = On(wheel, MathF.Sin(angle) * radius, MathF.Cos(angle) * radius, size, shown);
            // A diamond whose points lie along the pocket's radius.
            mark.Mark!.Rect.RotationZ = 45 - degrees;
        }
    }

    /// <summary>A tile whose background is tinted with the red of the numbers.</summary>
    public static Func<bool> WhileTintedRed(Image background) =>
        () => background.Color is var c && c.R == Theme.NumberRed.R && c.G == Theme.NumberRed.G && c.B == Theme.NumberRed.B;
}
