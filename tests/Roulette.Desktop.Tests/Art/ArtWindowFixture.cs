using Raylib_cs;

namespace Roulette.Desktop.Tests;

/// <summary>A hidden window with the game's fonts and a sprite atlas, opened only where a display exists.</summary>
public sealed class ArtWindowFixture : IDisposable
{
    private readonly GameFonts? _fonts;
    private readonly SpriteAtlas? _atlas;

    public ArtWindowFixture()
    {
        if (!DisplayFactAttribute.HasDisplay) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 200, "art tests");
        _fonts = GameFonts.Load();
        _atlas = new SpriteAtlas(_fonts);
    }

    public GameFonts Fonts => _fonts ?? throw new InvalidOperationException("No display.");
    public SpriteAtlas Atlas => _atlas ?? throw new InvalidOperationException("No display.");

    /// <summary>Reads a sprite's pixels back from the GPU.</summary>
    public Image ReadBack(string sprite)
    {
        Assert.True(Atlas.TryGet(sprite, out var texture), $"{sprite} was not painted");
        return Raylib.LoadImageFromTexture(texture);
    }

    public void Dispose()
    {
        if (_atlas is null) return;
        _atlas.Unload();
        ShapeSprites.Unload();
        _fonts?.Unload();
        Raylib.CloseWindow();
    }
}
