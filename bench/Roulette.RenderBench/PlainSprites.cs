using Raylib_cs;
using Roulette.Desktop;

namespace Roulette.RenderBench;

/// <summary>
/// The art the bare loop draws (the felt, a wheel, a chip), painted by the game's own painters but held the plain way
/// a simple Raylib program holds art: RGBA with mipmaps, trilinear. The floor and the bare loop so cost what the
/// cheapest kind of texture costs, whatever storage the game's atlas picks for the same art.
/// </summary>
public sealed class PlainSprites : IDisposable
{
    private PlainSprites(Texture2D felt, Texture2D wheel, Texture2D chip) => (Felt, Wheel, Chip) = (felt, wheel, chip);

    /// <summary>How many sprites it paints.</summary>
    public const int Count = 3;

    public Texture2D Felt { get; }
    public Texture2D Wheel { get; }
    public Texture2D Chip { get; }

    public static PlainSprites Load(GameFonts fonts) => new(Upload("felt", fonts), Upload("wheel_eu", fonts), Upload("chip_25", fonts));

    private static Texture2D Upload(string name, GameFonts fonts)
    {
        var image = SpriteCatalog.Paint(name, fonts).ToImage();
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(Felt);
        Raylib.UnloadTexture(Wheel);
        Raylib.UnloadTexture(Chip);
    }
}
