namespace Roulette.Engine;

/// <summary>Measures text for layout; the desktop host measures with its real fonts.</summary>
public interface ITextMetrics
{
    float Measure(string text, float size, bool bold);
}

/// <summary>A rough measure for hosts without fonts (tests, headless runs).</summary>
public sealed class ApproximateTextMetrics : ITextMetrics
{
    public float Measure(string text, float size, bool bold) => text.Length * size * (bold ? 0.58f : 0.54f);
}
