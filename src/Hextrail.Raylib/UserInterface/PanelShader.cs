/*
 * Colours one fragment of a sprite's quad in layers: fill, outline band, icon, then a cut to the
 * rounded edge, with the shadow slipped underneath last so that it survives outside the rectangle.
 * SpritePainter compiles the source once, looks its uniforms up by name and sets them before each
 * quad. Texture coordinates run 0..1 across the rectangle and go beyond it where the quad reaches
 * further.
 */
namespace Hextrail.Raylib.UserInterface;

/// <summary>
/// Fragment shader for sprites: a rounded rectangle with an outline and icon strokes, each edge
/// anti-aliased over one pixel from its exact distance, over a soft shadow of the rectangle. Lengths are in screen pixels from the
/// rectangle's centre; colours are straight (not premultiplied) and tinted by the vertex colour.
/// </summary>
internal static class PanelShader
{
    /// <summary>
    /// Distances are negative inside a shape, and clamp(0.5 - d) turns them into cover: d = -0.5
    /// gives 1, 0 gives 0.5, 0.5 gives 0. With outlineWidth 2 the band is full at box = -1.5 and
    /// gone at -2.5. Uniform names must match the strings in SpritePainter, and segments[8] must
    /// match IconStrokes.MOST_SEGMENTS. A segment needs some length, as its squared length is a
    /// divisor; stroke is half the drawn line's width.
    /// </summary>
    public const string SOURCE = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;

        uniform vec2 size;
        uniform float radius;
        uniform float outlineWidth;
        uniform vec4 fillColor;
        uniform vec4 outlineColor;
        uniform vec4 iconColor;
        uniform int segmentCount;
        uniform vec4 segments[8];
        uniform float stroke;
        uniform vec2 ring;
        uniform vec4 shadowColor;
        uniform vec2 shadowOffset;
        uniform float shadowSoftness;

        float roundedBox(vec2 p, vec2 halfSize, float r)
        {
            vec2 q = abs(p) - halfSize + vec2(r);
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }

        float segment(vec2 p, vec2 a, vec2 b)
        {
            vec2 pa = p - a, ba = b - a;
            float h = clamp(dot(pa, ba) / dot(ba, ba), 0.0, 1.0);
            return length(pa - ba * h);
        }

        // "a" drawn over "b", both straight colours.
        vec4 over(vec4 a, vec4 b)
        {
            float alpha = a.a + b.a * (1.0 - a.a);
            if (alpha <= 0.0) return vec4(0.0);
            return vec4((a.rgb * a.a + b.rgb * b.a * (1.0 - a.a)) / alpha, alpha);
        }

        void main()
        {
            vec2 p = (fragTexCoord - 0.5) * size;
            float box = roundedBox(p, size * 0.5, min(radius, min(size.x, size.y) * 0.5));
            vec4 color = fillColor;
            if (outlineWidth > 0.0)
            {
                float band = clamp(0.5 + box + outlineWidth, 0.0, 1.0);
                color = over(vec4(outlineColor.rgb, outlineColor.a * band), color);
            }
            float icon = 1e9;
            for (int i = 0; i < segmentCount; i++) icon = min(icon, segment(p, segments[i].xy, segments[i].zw) - stroke);
            if (ring.x > 0.0) icon = min(icon, max(length(p) - ring.x, ring.y - length(p)));
            float iconCover = clamp(0.5 - icon, 0.0, 1.0) * iconColor.a;
            color = over(vec4(iconColor.rgb, iconCover), color);
            color.a *= clamp(0.5 - box, 0.0, 1.0);
            if (shadowColor.a > 0.0)
            {
                float fall = roundedBox(p - shadowOffset, size * 0.5, min(radius, min(size.x, size.y) * 0.5));
                float shade = 1.0 - smoothstep(-shadowSoftness, shadowSoftness, fall);
                color = over(color, vec4(shadowColor.rgb, shadowColor.a * shade));
            }
            finalColor = color * fragColor;
        }
        """;
}
