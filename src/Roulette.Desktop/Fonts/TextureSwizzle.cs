using System.Runtime.InteropServices;
using Raylib_cs;

namespace Roulette.Desktop;

/// <summary>
/// Lets a one-channel texture show as white whose alpha is that channel, so a font atlas needs one byte a pixel
/// instead of two. Raylib has no call for a texture's swizzle, so it is set through the GL library itself; where
/// that library cannot be found, fonts keep their two-byte atlas.
/// </summary>
public static unsafe class TextureSwizzle
{
    private const int Texture2D = 0x0DE1, SwizzleRgba = 0x8E46, Red = 0x1903, One = 1;

    private static readonly delegate* unmanaged<int, int, int*, void> TexParameteriv = Find();

    public static bool Available => TexParameteriv != null;

    public static void AlphaFromRed(uint texture)
    {
        var mask = stackalloc int[] { One, One, One, Red };
        Rlgl.EnableTexture(texture);
        TexParameteriv(Texture2D, SwizzleRgba, mask);
        Rlgl.DisableTexture();
    }

    private static delegate* unmanaged<int, int, int*, void> Find()
    {
        foreach (var name in (string[])["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"])
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glTexParameteriv", out var address))
            {
                return (delegate* unmanaged<int, int, int*, void>)address;
            }
        }

        return null;
    }
}
