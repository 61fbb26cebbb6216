using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>
/// Sets pieces of one line (left-aligned labels and icons) side by side, centred in their parent, so a caption, an
/// amount and its chip read as one text whatever the amount's width. Re-laid only when a piece's width changes.
/// </summary>
public sealed class InlineRow : Component
{
    public List<Graphic> Parts = [];
    public float Gap = 10;

    private float[] _widths = [];

    protected override void LateUpdate()
    {
        if (_widths.Length != Parts.Count)
        {
            _widths = new float[Parts.Count];
        }

        var changed = false;
        for (var i = 0; i < Parts.Count; i++)
        {
            var w = WidthOf(Parts[i]);
            changed |= w != _widths[i];
            _widths[i] = w;
        }

        if (changed)
        {
            Lay();
        }
    }

    /// <summary>Places the pieces now (also done by itself whenever a width changes).</summary>
    public void Lay()
    {
        var shown = Parts.Select((p, i) => (Part: p, Width: WidthOf(p))).Where(x => x.Part.GameObject.ActiveSelf).ToList();
        var total = shown.Sum(x => x.Width) + Gap * Math.Max(0, shown.Count - 1);
        var cursor = -total / 2;
        foreach (var (part, width) in shown)
        {
            // A label's box is wider than its text; its text starts at the box's left edge.
            var box = part.Rect.SizeDelta.X;
            part.Rect.AnchoredX = cursor + (part is Label ? box / 2 : width / 2);
            cursor += width + Gap;
        }
    }

    private static float WidthOf(Graphic part) => part switch
    {
        Label label => label.GetLayout().Width,
        _ => part.Rect.SizeDelta.X,
    };
}
