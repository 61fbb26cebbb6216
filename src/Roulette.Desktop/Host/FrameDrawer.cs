using System.Numerics;
using Raylib_cs;
using Roulette.Engine;
using RlColor = Raylib_cs.Color;

namespace Roulette.Desktop;

/// <summary>Draws the world into the window: the letterbox bars, then the canvas through the layer cache.</summary>
public sealed class FrameDrawer(SpriteAtlas atlas, GameFonts fonts, bool cacheLayers = true) : IDisposable
{
    public static readonly RlColor BarColour = new(4, 14, 10, 255);

    private readonly DrawList _list = new();
    private readonly LayerCache _cache = new();
    private ulong _drawnFingerprint;
    private Letterbox _drawnBox;
    private Vector2 _drawnView;

    public RaylibRenderer Renderer { get; } = new(atlas, fonts);

    /// <summary>How often an unchanged picture is presented again while idle (the window may have been uncovered).</summary>
    public const double IdleRedrawSeconds = 0.25;

    private double _lastDrawn = double.NegativeInfinity;

    /// <summary>
    /// One frame's picture at time <paramref name="now"/> (seconds). With <paramref name="skipIdle"/>, an unchanged
    /// picture is not drawn again (the host then waits itself). True when drawn.
    /// </summary>
    public bool Present(World world, Letterbox box, bool skipIdle, double now)
    {
        if (Collect(world, box) || !skipIdle || now - _lastDrawn >= IdleRedrawSeconds)
        {
            Draw(world, box);
            _lastDrawn = now;
            return true;
        }

        return false;
    }

    /// <summary>Collects this frame's graphics; true when the picture differs from the last one drawn.</summary>
    public bool Collect(World world, Letterbox box)
    {
        _list.Collect(world);
        return _list.Fingerprint != _drawnFingerprint || box != _drawnBox || world.Screen.ViewOffset != _drawnView;
    }

    /// <summary>Draws the collected frame and presents it.</summary>
    public void Draw(World world, Letterbox box)
    {
        Raylib.BeginDrawing();
        var camera = new Camera2D
        {
            Offset = box.Offset + world.Screen.ViewOffset * box.Scale,
            Target = Vector2.Zero,
            Rotation = 0,
            Zoom = box.Scale,
        };
        Renderer.BeginFrame(box);
        if (cacheLayers)
        {
            // Clears only what its pictures do not cover: a clear of the whole window costs as much as a picture.
            _cache.Draw(_list.Items, Renderer, box, camera);
        }
        else
        {
            Raylib.ClearBackground(BarColour);
            Raylib.BeginMode2D(camera);
            SceneRenderer.Draw(_list.Items, 0, _list.Items.Count, Renderer);
            Raylib.EndMode2D();
        }

        Renderer.EndFrame();
        Raylib.EndDrawing();
        _drawnFingerprint = _list.Fingerprint;
        _drawnBox = box;
        _drawnView = world.Screen.ViewOffset;
    }

    public void Dispose()
    {
        _cache.Dispose();
        Renderer.Unload();
    }
}
