using Raylib_cs;

namespace Roulette.Desktop.Tests;

/// <summary>A hidden window with the game's fonts and a sprite atlas, opened only where a display exists.</summary>
public sealed class ArtWindowFixture : IDisposable
{
    private readonly GameFonts? _fonts;
    private readonly SpriteAtlas? _atlas;
    private bool? _takesDxt1;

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

    /// <summary>Whether the driver takes DXT1 textures: a one-block one uploads as a valid texture.</summary>
    public unsafe bool TakesDxt1
    {
        get
        {
            if (_takesDxt1 is { } known) return known;
            var block = stackalloc byte[8];
            var texture = Raylib.LoadTextureFromImage(new Image { Data = block, Width = 4, Height = 4, Mipmaps = 1, Format = PixelFormat.CompressedDxt1Rgb });
            _takesDxt1 = Raylib.IsTextureValid(texture);
            if (texture.Id != 0) Raylib.UnloadTexture(texture);
            return _takesDxt1.Value;
        }
    }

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
