using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Rounds;
using Roulette.Game.Ui;

namespace Roulette.Game.Stats;

/// <summary>
/// The statistics wheel: the wheel picture (turned by a finger), an overlay for the numbers and one marker per
/// number just outside the pocket ring, each a track with a fill bar and a percentage label.
/// </summary>
public static class StatisticsWheelBuilder
{
    public const float WheelSize = 350f;
    public const float MarkerLength = 32f;
    public const float MarkerWidth = 11f;

    /// <summary>Distance of a marker's centre from the wheel's centre: just outside the picture's rim.</summary>
    public const float MarkerRadius = WheelSize / 2 + 6 + MarkerLength / 2;

    public const float LabelOffset = MarkerLength / 2 + 14;

    public const float RedMarkSize = 8f;

    public static void Build(GameObject window, Statistics s, float x, float y)
    {
        UiKit.Image(window, "WheelGlow", "glow", Theme.Gold.WithAlpha(60), x, y, WheelSize + 260, WheelSize + 260).RaycastTarget = false;
        var wheel = UiKit.Image(window, "Wheel", s.EuWheel, Color.White, x, y, WheelSize, WheelSize);
        wheel.PreserveAspect = true;
        wheel.RaycastTarget = false;
        wheel.GameObject.Tag = Tags.StatisticsRoulette;
        var collider = wheel.GameObject.AddComponent<BoxCollider2D>();
        collider.Size = new System.Numerics.Vector2(WheelSize + 70, WheelSize + 70);
        wheel.GameObject.AddComponent<StatisticsRouletteRotate>();

        var overlay = UiKit.FillImage(wheel.GameObject, "NumbersOnWheel", s.EuNumbersOnWheel, Color.White.WithAlpha(0));
        overlay.RaycastTarget = false;
        s.Wheel = wheel;
        s.NumbersOnWheel = overlay;
        s.WheelNumbersEU = Markers(wheel.GameObject, "WheelNumbersEU", american: false);
        s.WheelNumbersUS = Markers(wheel.GameObject, "WheelNumbersUS", american: true);
        s.WheelNumbersUS.SetActive(false);
        // The picture shows one wheel or the other: each wheel's marks follow its markers.
        var eu = s.WheelNumbersEU;
        var us = s.WheelNumbersUS;
        var radius = WheelSize / 2 * WheelBuilder.RedMarkRadiusFraction;
        RedNumberMark.OnWheel(wheel.GameObject, WheelOrder.European, radius, RedMarkSize, () => eu.ActiveSelf);
        RedNumberMark.OnWheel(wheel.GameObject, WheelOrder.American, radius, RedMarkSize, () => us.ActiveSelf);
        wheel.GameObject.AddComponent<WheelShareLabels>();
    }

    /// <summary>One marker per number, children in number order (the 38th is 00), each at its pocket's angle.</summary>
    private static GameObject Markers(GameObject wheel, string name, bool american)
    {
        var group = UiKit.Fill(wheel, name);
        var order = WheelOrder.For(american);
        for (var n = 0; n < order.Count; n++)
        {
            var angle = WheelOrder.PocketAngle(IndexOf(order, n), order.Count);
            var rad = angle * MathF.PI / 180f;
            var marker = UiKit.Image(group, "Marker" + RouletteRules.ResultText(n), "pill", Color.Black.WithAlpha(130),
                MarkerRadius * MathF.Sin(rad), MarkerRadius * MathF.Cos(rad), MarkerWidth, MarkerLength);
            marker.RaycastTarget = false;
            marker.Rect.RotationZ = -angle;

            var fill = UiKit.FillImage(marker.GameObject, "Fill", "pill", Theme.GoldLight);
            fill.RaycastTarget = false;
            fill.Filled = true;
            fill.FillMethod = FillMethod.Vertical;
            fill.FillAmount = 0f;

            var label = UiKit.Text(marker.GameObject, "Percent", "", 17, Theme.Cream, 0, LabelOffset, 54, 22, bold: true);
            label.WordWrap = false;
        }

        return group;
    }

    private static int IndexOf(IReadOnlyList<int> order, int number)
    {
        for (var i = 0; i < order.Count; i++)
        {
            if (order[i] == number)
            {
                return i;
            }
        }

        return -1;
    }
}
