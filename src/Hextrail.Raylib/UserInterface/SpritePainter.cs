namespace Hextrail.Raylib.UserInterface;

using System.Numerics;
using Hextrail.Platform.Core;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.UserInterface;
using Hextrail.Raylib.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Hextrail.Platform.Rendering.Color;
using Rectangle = Raylib_cs.Rectangle;

/// <summary>
/// Draws images: a sprite through the panel shader, a plain rectangle without one. If the shader
/// does not compile, sprites fall back to raylib's rounded rectangles and thick lines.
/// </summary>
internal sealed class SpritePainter : IDisposable
{
    private readonly Shader shader;
    private readonly bool shaderValid;
    private readonly int sizeLoc, radiusLoc, outlineWidthLoc, fillLoc, outlineLoc, iconColorLoc, segmentCountLoc, segmentsLoc, strokeLoc, ringLoc, shadowColorLoc, shadowOffsetLoc, shadowSoftnessLoc;
    private readonly Texture2D white;

    public SpritePainter()
    {
        shader = LoadShaderFromMemory(null, PanelShader.SOURCE);
        shaderValid = IsShaderValid(shader);
        if (!shaderValid)
        {
            Log.Warning("The user-interface panel shader did not compile; panels are drawn plainly.");
            return;
        }
        sizeLoc = GetShaderLocation(shader, "size");
        radiusLoc = GetShaderLocation(shader, "radius");
        outlineWidthLoc = GetShaderLocation(shader, "outlineWidth");
        fillLoc = GetShaderLocation(shader, "fillColor");
        outlineLoc = GetShaderLocation(shader, "outlineColor");
        iconColorLoc = GetShaderLocation(shader, "iconColor");
        segmentCountLoc = GetShaderLocation(shader, "segmentCount");
        segmentsLoc = GetShaderLocation(shader, "segments");
        strokeLoc = GetShaderLocation(shader, "stroke");
        ringLoc = GetShaderLocation(shader, "ring");
        shadowColorLoc = GetShaderLocation(shader, "shadowColor");
        shadowOffsetLoc = GetShaderLocation(shader, "shadowOffset");
        shadowSoftnessLoc = GetShaderLocation(shader, "shadowSoftness");
        // Raylib's default 1x1 white texture gives the quad texture coordinates 0..1 across it.
        white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Draws a rectangle given in window pixels (y down), <paramref name="unit"/> pixels per canvas unit.</summary>
    public void Draw(Sprite sprite, Rectangle rect, float unit, Color tint)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || tint.A <= 0f) return;
        if (sprite == null) DrawRectangleRec(rect, tint.ToRaylib());
        else if (shaderValid) DrawWithShader(sprite, rect, unit, tint);
        else DrawPlain(sprite, rect, unit, tint);
    }

    /// <summary>Whether sprites go through the panel shader, which is what pictures of them are worth making for.</summary>
    public bool Shaded => shaderValid;

    /// <summary>
    /// Shades every pixel of <paramref name="area"/> as the sprite in <paramref name="rect"/> shades
    /// it, those just outside the rectangle included (multisampling shows part of them).
    /// </summary>
    public void PaintArea(Sprite sprite, Rectangle rect, Rectangle area, float unit, Color tint)
    {
        var across = new Rectangle((area.X - rect.X) / rect.Width, (area.Y - rect.Y) / rect.Height, area.Width / rect.Width, area.Height / rect.Height);
        DrawWithShader(sprite, rect, unit, tint, across, area);
    }

    private void DrawWithShader(Sprite sprite, Rectangle rect, float unit, Color tint) =>
        PaintArea(sprite, rect, SpriteReach.Of(sprite, rect, unit), unit, tint);

    // The shader finds each pixel's place in the rectangle from the texture coordinates, which run 0..1 across it.
    private void DrawWithShader(Sprite sprite, Rectangle rect, float unit, Color tint, Rectangle coordinates, Rectangle quad)
    {
        BeginShaderMode(shader);
        SetShaderValue(shader, sizeLoc, new Vector2(rect.Width, rect.Height), ShaderUniformDataType.Vec2);
        SetShaderValue(shader, radiusLoc, sprite.CornerRadius * unit, ShaderUniformDataType.Float);
        SetShaderValue(shader, outlineWidthLoc, sprite.OutlineWidth * unit, ShaderUniformDataType.Float);
        // Tints can brighten past 1, which a vertex colour cannot carry: they are applied here.
        SetShaderValue(shader, fillLoc, Tinted(sprite.Fill, tint), ShaderUniformDataType.Vec4);
        SetShaderValue(shader, outlineLoc, Tinted(sprite.Outline, tint), ShaderUniformDataType.Vec4);
        SetShaderValue(shader, iconColorLoc, sprite.Icon == SpriteIcon.None ? Vector4.Zero : Tinted(sprite.IconColor, tint), ShaderUniformDataType.Vec4);

        float box = MathF.Min(rect.Width, rect.Height) * sprite.IconScale;
        var segments = IconStrokes.Segments(sprite.Icon);
        var packed = new Vector4[IconStrokes.MOST_SEGMENTS];
        for (int i = 0; i < segments.Length; i++)
        {
            var (a, b) = segments[i];
            packed[i] = new Vector4((a.X - 0.5f) * box, (a.Y - 0.5f) * box, (b.X - 0.5f) * box, (b.Y - 0.5f) * box);
        }
        SetShaderValue(shader, segmentCountLoc, segments.Length, ShaderUniformDataType.Int);
        SetShaderValueV(shader, segmentsLoc, packed, ShaderUniformDataType.Vec4, packed.Length);
        SetShaderValue(shader, strokeLoc, IconStrokes.STROKE * box, ShaderUniformDataType.Float);
        var ring = IconStrokes.RingOf(sprite.Icon);
        SetShaderValue(shader, ringLoc, ring is { } r ? new Vector2(r.Outer * box, r.Inner * box) : Vector2.Zero, ShaderUniformDataType.Vec2);
        SetShaderValue(shader, shadowColorLoc, Tinted(sprite.Shadow, tint), ShaderUniformDataType.Vec4);
        // The window's y runs down, the canvas's up.
        SetShaderValue(shader, shadowOffsetLoc, new Vector2(sprite.ShadowOffset.X, -sprite.ShadowOffset.Y) * unit, ShaderUniformDataType.Vec2);
        SetShaderValue(shader, shadowSoftnessLoc, MathF.Max(0.5f, sprite.ShadowSoftness * unit), ShaderUniformDataType.Float);

        DrawTexturePro(white, coordinates, quad, Vector2.Zero, 0f, Raylib_cs.Color.White);
        EndShaderMode();
    }

    /// <summary>The sprite in raylib's own rounded rectangles, thick lines and rings, without the shader.</summary>
    public static void DrawPlain(Sprite sprite, Rectangle rect, float unit, Color tint)
    {
        float roundness = Math.Clamp(sprite.CornerRadius * unit * 2f / MathF.Min(rect.Width, rect.Height), 0f, 1f);
        if (sprite.Shadow.A > 0f)
        {
            var fallen = new Rectangle(rect.X + sprite.ShadowOffset.X * unit, rect.Y - sprite.ShadowOffset.Y * unit, rect.Width, rect.Height);
            DrawRectangleRounded(fallen, roundness, 12, Bytes(Tinted(sprite.Shadow.WithAlpha(sprite.Shadow.A / 2f), tint)));
        }
        DrawRectangleRounded(rect, roundness, 12, Bytes(Tinted(sprite.Fill, tint)));
        if (sprite.OutlineWidth > 0f) DrawRectangleRoundedLinesEx(rect, roundness, 12, sprite.OutlineWidth * unit, Bytes(Tinted(sprite.Outline, tint)));
        if (sprite.Icon == SpriteIcon.None) return;
        float box = MathF.Min(rect.Width, rect.Height) * sprite.IconScale;
        var origin = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f) - new Vector2(box / 2f);
        var iconColor = Bytes(Tinted(sprite.IconColor, tint));
        foreach (var (a, b) in IconStrokes.Segments(sprite.Icon))
            DrawLineEx(origin + a * box, origin + b * box, IconStrokes.STROKE * 2f * box, iconColor);
        if (IconStrokes.RingOf(sprite.Icon) is { } ring)
            DrawRing(origin + new Vector2(box / 2f), ring.Inner * box, ring.Outer * box, 0f, 360f, 32, iconColor);
    }

    private static Vector4 Tinted(Color c, Color tint) =>
        Vector4.Clamp(new Vector4(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A), Vector4.Zero, Vector4.One);

    private static Raylib_cs.Color Bytes(Vector4 c) => new Color(c.X, c.Y, c.Z, c.W).ToRaylib();

    public void Dispose()
    {
        if (shaderValid) UnloadShader(shader);
    }
}
