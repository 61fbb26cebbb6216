using System.Runtime.CompilerServices;

namespace Roulette.Engine;

/// <summary>A text label with inline markup (see <see cref="RichText"/>).</summary>
public sealed class Label : Graphic
{
    private LaidOutText? _layout;
    private (string, float, Rect, bool, Color, TextAlign, TextVAlign, bool, float, float, bool) _layoutKey;

    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 36;
    public bool Bold { get; set; }
    public TextAlign Align { get; set; } = TextAlign.Center;
    public TextVAlign VAlign { get; set; } = TextVAlign.Middle;
    public bool WordWrap { get; set; } = true;
    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>When above zero, the text shrinks down to this size to fit its rectangle.</summary>
    public float MinFontSize { get; set; }

    /// <summary>False shows the text exactly as written, markup included (player-typed names).</summary>
    public bool RichTextEnabled { get; set; } = true;

    /// <summary>Plain one-line text too wide for its rectangle ends in an ellipsis instead of running out.</summary>
    public bool Ellipsis { get; set; }

    /// <summary>A soft dark shadow under the glyphs for readability on busy backgrounds.</summary>
    public bool Shadow { get; set; }

    /// <summary>Colour of link text that has no colour of its own.</summary>
    public Color? LinkColor { get; set; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public LaidOutText GetLayout()
    {
        var key = (Text, FontSize, Rect.LocalRect, Bold, EffectiveColor, Align, VAlign, WordWrap, LineSpacing, MinFontSize, RichTextEnabled);
        if (_layout == null || !key.Equals(_layoutKey))
        {
            var text = Ellipsis && !RichTextEnabled ? TypedText.Fit(Text, Rect.LocalRect.Width, FontSize, Bold, World.TextMetrics) : Text;
            _layout = TextLayout.Layout(text, RichTextEnabled, Rect.LocalRect, FontSize, Bold, EffectiveColor, Align, VAlign,
                Ellipsis ? false : WordWrap, LineSpacing, MinFontSize, World.TextMetrics, LinkColor);
            _layoutKey = key;
        }

        return _layout;
    }

    /// <summary>The link id under a canvas point, if any.</summary>
    public string? LinkAt(System.Numerics.Vector2 canvasPoint)
    {
        var local = Rect.WorldToLocal(canvasPoint);
        foreach (var link in GetLayout().Links)
        {
            if (link.Box.Contains(local))
            {
                return link.Id;
            }
        }

        return null;
    }

    /// <summary>The text as the player reads it, without markup.</summary>
    public string PlainText => RichTextEnabled ? RichText.Plain(Text) : Text;
}
