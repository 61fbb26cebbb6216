/*
 * Renders a ShapeStyle as a single textured quad whose fragment shader computes colour from the
 * distance to the shape's edge. TryLoad compiles the program and looks up the uniform locations
 * once; Draw then works out the corner radius and shadow margin, uploads the uniforms and draws
 * the quad. Loading, drawing and unloading need a live graphics context, so they belong between
 * opening and closing the window. Uniforms are shared state on the one shader, so each Draw sets
 * the full set and inherits nothing from the shape before it.
 */
using System.Numerics;
using Raylib_cs;

namespace Roulette.Desktop;

/// <summary>
/// Draws a rounded rectangle or ellipse from its distance field on the GPU: gradient fill, border, gloss,
/// top light and drop shadow in one quad, anti-aliased in screen space at any scale or rotation.
/// </summary>
internal sealed class ShapeShader
{
    /// <summary>
    /// Position p is in quad units and d is the signed distance to the edge, negative inside. aa is
    /// how much d changes per screen pixel, so the edge stays about one pixel wide at any scale: d
    /// = 0 gives cover 0.5, and d = -aa / 2 gives 1. The layers build up in order: gradient, gloss,
    /// inner light, border, coverage, then the shadow composited underneath, and the tint last. The
    /// uniform names must match the strings looked up in the constructor.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform vec2 uSize;
        uniform vec4 uRect;
        uniform float uRadius;
        uniform float uEllipse;
        uniform vec4 uTop;
        uniform vec4 uBottom;
        uniform vec4 uBorder;
        uniform float uBorderWidth;
        uniform vec4 uGloss;
        uniform vec4 uInnerLight;
        uniform vec4 uShadow;
        uniform vec3 uShadowParams;

        float box(vec2 p, vec2 h, float r) {
            vec2 q = abs(p) - h + vec2(r);
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }
        float ellipse(vec2 p, vec2 r) {
            float k1 = length(p / (r * r));
            if (k1 < 1e-5) return -min(r.x, r.y);
            float k0 = length(p / r);
            return k0 * (k0 - 1.0) / k1;
        }
        float shape(vec2 p, vec2 h) { return uEllipse > 0.5 ? ellipse(p, h) : box(p, h, uRadius); }
        vec4 over(vec4 top, vec4 bottom) {
            float a = top.a + bottom.a * (1.0 - top.a);
            vec3 c = a > 0.0 ? (top.rgb * top.a + bottom.rgb * bottom.a * (1.0 - top.a)) / a : vec3(0.0);
            return vec4(c, a);
        }
        void main() {
            vec2 p = fragTexCoord * uSize;
            vec2 h = uRect.zw * 0.5;
            vec2 local = p - (uRect.xy + h);
            float d = shape(local, h);
            float aa = max(length(vec2(dFdx(d), dFdy(d))), 1e-4);
            float cover = clamp(0.5 - d / aa, 0.0, 1.0);
            float t = clamp((local.y + h.y) / max(uRect.w, 1e-4), 0.0, 1.0);
            vec4 body = mix(uTop, uBottom, t);
            body.rgb = mix(body.rgb, uGloss.rgb, uGloss.a * (1.0 - smoothstep(0.0, 0.55, t)));
            if (uInnerLight.a > 0.0) {
                float ld = abs(-d - uBorderWidth - aa) - 0.75 * aa;
                float line = clamp(0.5 - ld / aa, 0.0, 1.0) * (1.0 - smoothstep(0.05, 0.5, t));
                body.rgb = mix(body.rgb, uInnerLight.rgb, line * uInnerLight.a);
            }
            if (uBorderWidth > 0.0) {
                float inside = clamp(0.5 - (d + uBorderWidth) / aa, 0.0, 1.0);
                body = mix(uBorder, body, inside);
            }
            body.a *= cover;
            vec4 result = body;
            if (uShadow.a > 0.0) {
                float blur = max(uShadowParams.z, aa);
                float s = 1.0 - smoothstep(-blur, blur, shape(local - uShadowParams.xy, h));
                result = over(body, vec4(uShadow.rgb, uShadow.a * s));
            }
            finalColor = result * fragColor;
        }
        """;

    private readonly Shader _shader;
    private readonly int _size, _rect, _radius, _ellipse, _top, _bottom, _border, _borderWidth, _gloss, _innerLight, _shadow, _shadowParams;
    /// <summary>
    /// A handle to rlgl's built-in default texture. It is not owned here, so Unload leaves it
    /// alone.
    /// </summary>
    private readonly Texture2D _white;

    private ShapeShader(Shader shader)
    {
        _shader = shader;
        _size = Raylib.GetShaderLocation(shader, "uSize");
        _rect = Raylib.GetShaderLocation(shader, "uRect");
        _radius = Raylib.GetShaderLocation(shader, "uRadius");
        _ellipse = Raylib.GetShaderLocation(shader, "uEllipse");
        _top = Raylib.GetShaderLocation(shader, "uTop");
        _bottom = Raylib.GetShaderLocation(shader, "uBottom");
        _border = Raylib.GetShaderLocation(shader, "uBorder");
        _borderWidth = Raylib.GetShaderLocation(shader, "uBorderWidth");
        _gloss = Raylib.GetShaderLocation(shader, "uGloss");
        _innerLight = Raylib.GetShaderLocation(shader, "uInnerLight");
        _shadow = Raylib.GetShaderLocation(shader, "uShadow");
        _shadowParams = Raylib.GetShaderLocation(shader, "uShadowParams");
        // Declared as 1 by 1 so that the 1 by 1 source rectangle in Draw maps to texture
        // coordinates 0..1 across the quad, which the shader multiplies by uSize to recover
        // positions.
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Compiles the shader; null where the GPU cannot run it (callers draw plain shapes instead).</summary>
    public static ShapeShader? TryLoad()
    {
        // A null vertex source selects raylib's default vertex shader, which supplies fragTexCoord
        // and fragColor.
        var shader = Raylib.LoadShaderFromMemory(null, Fragment);
        // Raylib can hand back its default shader when compilation fails. That one counts as valid
        // but would paint plain rectangles, so its id is checked as well.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault()) return null;
        return new ShapeShader(shader);
    }

    public void Draw(ShapeStyle style, Rectangle dest, Vector2 origin, float rotationDeg, Color tint)
    {
        // The radius scales with the shorter side up to a cap: a Round shape of 200 by 72 gets
        // min(18, 28) = 18. Square and Ellipse fall through to 0, and the ellipse branch of the
        // shader ignores the radius.
        var radius = style.Corner switch
        {
            CornerRule.Round => MathF.Min(MathF.Min(dest.Width, dest.Height) * 0.25f, 28f),
            CornerRule.Panel => MathF.Min(MathF.Min(dest.Width, dest.Height) * 0.2f, 24f),
            CornerRule.Pill => MathF.Min(dest.Width, dest.Height) / 2,
            _ => 0f,
        };
        // Room around the shape for pixels painted outside dest. The shadow reaches zero one blur
        // beyond the offset shape, so 1.5 blurs plus the offset covers it: blur 16 and offset 8
        // give 24 + 8 + 2 = 34. Without a shadow, 2 units remain for the smoothed edge.
        var margin = style.ShadowAlpha > 0 ? style.ShadowBlur * 1.5f + MathF.Abs(style.ShadowOffsetY) + 2 : 2f;
        // Only the size grows here. X and Y stay put because they mark where the pivot lands, and
        // the margin added to the origin in the draw call shifts the quad up and left, so rotation
        // still turns about the caller's pivot.
        var quad = new Rectangle(dest.X, dest.Y, dest.Width + 2 * margin, dest.Height + 2 * margin);

        Raylib.BeginShaderMode(_shader);
        Set(_size, new Vector2(quad.Width, quad.Height));
        Set(_rect, new Vector4(margin, margin, dest.Width, dest.Height));
        Set(_radius, radius);
        Set(_ellipse, style.Corner == CornerRule.Ellipse ? 1f : 0f);
        Set(_top, style.Top);
        Set(_bottom, style.Bottom);
        Set(_border, style.Border);
        Set(_borderWidth, style.BorderWidth);
        Set(_gloss, style.Gloss);
        Set(_innerLight, style.InnerLight);
        Set(_shadow, new Vector4(0, 0, 0, style.ShadowAlpha));
        Set(_shadowParams, new Vector3(0, style.ShadowOffsetY, style.ShadowBlur));
        Raylib.DrawTexturePro(_white, new Rectangle(0, 0, 1, 1), quad, origin + new Vector2(margin, margin), rotationDeg, tint);
        // Ending the mode flushes the batched quad, so it is drawn with these uniforms before the
        // next Draw overwrites them.
        Raylib.EndShaderMode();
    }

    public void Unload() => Raylib.UnloadShader(_shader);

    private void Set(int location, float value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Float);
    private void Set(int location, Vector2 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec2);
    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);
    private void Set(int location, Vector4 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec4);
}
