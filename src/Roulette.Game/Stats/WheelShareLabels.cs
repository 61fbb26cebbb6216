using System.Globalization;
using System.Numerics;
using Roulette.Engine;

namespace Roulette.Game.Stats;

/// <summary>
/// Keeps the wheel's share labels upright and outside the rim while the wheel turns, laid out by
/// <see cref="ShareLabelLayout"/> so that no two touch. The labels are children of the markers, which turn with the wheel.
/// </summary>
public sealed class WheelShareLabels : Component
{
    public float RimRadius = StatisticsWheelBuilder.MarkerRadius + StatisticsWheelBuilder.MarkerLength / 2 + 2;
    public float RingStep = 24;

    private float _laidRotation = float.NaN;
    private string _laidTexts = "";

    protected override void LateUpdate()
    {
        var group = GameObject.Children.FirstOrDefault(c => c.ActiveSelf && c.Name.StartsWith("WheelNumbers", StringComparison.Ordinal));
        if (group == null)
        {
            return;
        }

        var labels = group.Children.Select(m => m.ChildCount > 1 ? m.GetChild(1).GetComponent<Label>() : null).ToList();
        var texts = string.Join("|", labels.Select(l => l?.Text ?? "")) + group.Name;
        if (Rect.RotationZ == _laidRotation && texts == _laidTexts)
        {
            return;
        }

        _laidRotation = Rect.RotationZ;
        _laidTexts = texts;
        Lay(group, labels);
    }

    private void Lay(GameObject group, List<Label?> labels)
    {
        var markers = group.Children.ToList();
        var items = new ShareLabelLayout.Item[markers.Count];
        for (var i = 0; i < markers.Count; i++)
        {
            var label = labels[i];
            var shown = label is { Text.Length: > 0 };
            // A marker turned by -a stands at a degrees clockwise; the wheel's own turn is counter-clockwise.
            var angle = -markers[i].Rect.RotationZ - Rect.RotationZ;
            var size = shown ? new Vector2(label!.GetLayout().Width, label.FontSize) : Vector2.Zero;
            items[i] = new ShareLabelLayout.Item(angle, size, shown ? Percent(label!.Text) : 0);
        }

        var places = ShareLabelLayout.Place(items, RimRadius, RingStep);
        for (var i = 0; i < markers.Count; i++)
        {
            if (labels[i] is not { } label)
            {
                continue;
            }

            if (places[i] is not { } centre)
            {
                label.Enabled = false;
                continue;
            }

            label.Enabled = true;
            // Into the marker's frame: the marker stands on the ray, so the distance is along its own up axis.
            var marker = markers[i].Rect;
            label.Rect.AnchoredPosition = new Vector2(0, centre.Length() - marker.AnchoredPosition.Length());
            label.Rect.RotationZ = -(marker.RotationZ + Rect.RotationZ);
        }
    }

    private static float Percent(string text) =>
        float.TryParse(text.TrimEnd('%'), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;
}
