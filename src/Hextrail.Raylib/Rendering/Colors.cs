/*
 * Converts platform colours to the library's bytes and to shader vectors.
 */
namespace Hextrail.Raylib.Rendering;

using Hextrail.Platform.Rendering;

internal static class Colors
{
    public static Raylib_cs.Color ToRaylib(this Hextrail.Platform.Rendering.Color c) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>Red, green and blue as a shader's vec3.</summary>
    public static Vec3 ToRgb(this Hextrail.Platform.Rendering.Color c) => new(c.R, c.G, c.B);

    /// <summary>
    /// Clamping first keeps 1.5 at 255 instead of overflowing; 0.5 becomes 128.
    /// </summary>
    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
