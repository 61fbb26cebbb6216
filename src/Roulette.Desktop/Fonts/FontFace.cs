namespace Roulette.Desktop;

/// <summary>The text styles the game draws with.</summary>
public enum FontFace
{
    Regular,
    Bold,
    /// <summary>A narrow bold face for titles and the wheel's numbers; falls back to the bold face.</summary>
    Heading,
}
