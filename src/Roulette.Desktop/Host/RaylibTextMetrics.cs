using Raylib_cs;
using Roulette.Engine;

namespace Roulette.Desktop;

/// <summary>Measures text with the fonts the renderer draws with.</summary>
public sealed class RaylibTextMetrics(GameFonts fonts) : ITextMetrics
{
    public const float Spacing = 0f;

    public float Measure(string text, float size, bool bold) =>
        Raylib.MeasureTextEx(bold ? fonts.Bold : fonts.Regular, text, size, Spacing * size).X;
}
