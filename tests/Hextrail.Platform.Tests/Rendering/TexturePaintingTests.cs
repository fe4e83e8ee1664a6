/*
 * Paints circles, polygons and soft spots into small textures and probes single pixels where the
 * geometry gives a known answer. Pixels well inside or outside a shape have firm values, while
 * those on an edge are checked against a range.
 */
namespace Hextrail.Platform.Tests.Rendering;

using Hextrail.Platform.Rendering;

public class TexturePaintingTests
{
    [Fact]
    public void ShapesCoverTheirInsideBlendTheirEdgeAndLeaveTheRest()
    {
        var texture = new Texture(32, 32);
        texture.Fill(Color.Black);
        int version = texture.Version;

        // Half-transparent red over black gives 0.5 red inside. The rim lies at x = 24.3, so pixel
        // 24 is only about a third covered and its red falls between 0 and 0.5.
        texture.FillCircle(16f, 16f, 8.3f, new Color(1f, 0f, 0f, 0.5f));

        Assert.True(texture.Version > version);
        Assert.Equal(new Color(0.5f, 0f, 0f), texture.GetPixel(16, 16), new NearColor());
        Assert.Equal(Color.Black, texture.GetPixel(2, 2));
        // A pixel straddling the rim gets part of the colour.
        Assert.InRange(texture.GetPixel(24, 16).R, 0.05f, 0.45f);
    }

    /// <summary>
    /// The corners lie at x = 2 and x = 62, so pixel 3 is inside. Turned by 30 degrees, the hexagon
    /// would have its side at x = 6 and leave that pixel empty.
    /// </summary>
    [Fact]
    public void HexagonWithZeroRotationHasCornersLeftAndRight()
    {
        var texture = new Texture(64, 64);
        texture.FillRegularPolygon(32f, 32f, 30f, 6, 0f, Color.White);

        Assert.Equal(1f, texture.GetPixel(3, 32).A, 1);
        // The flat top sits at the apothem, 26 pixels above the centre.
        Assert.Equal(1f, texture.GetPixel(32, 7).A, 1);
        Assert.Equal(0f, texture.GetPixel(32, 4).A, 1);
    }

    // Blob shadows and halos: a white spot, opaque at the centre, gone at the rim, with no hard ring between.
    [Fact]
    public void SoftSpotFallsSmoothlyFromItsCentreToNothingAtItsRim()
    {
        var spot = Texture.SoftSpot(64);

        var alongRadius = Enumerable.Range(32, 32).Select(x => spot.GetPixel(x, 32)).ToList();
        Assert.All(alongRadius, c => Assert.Equal((1f, 1f, 1f), (c.R, c.G, c.B)));
        Assert.InRange(alongRadius[0].A, 0.99f, 1f);
        Assert.Equal(0f, alongRadius[^1].A, 2);
        Assert.Equal(0f, spot.GetPixel(0, 0).A);
        // A straight fade over 32 pixels would drop 0.031 a step. The 0.06 limit leaves room for a
        // steeper middle but rules out a jump, and the lower bound of 0 rules out any rise.
        var steps = alongRadius.Zip(alongRadius.Skip(1), (a, b) => a.A - b.A).ToList();
        Assert.All(steps, step => Assert.InRange(step, 0f, 0.06f));
        Assert.True(steps[0] < 0.01f && steps[^1] < 0.01f, "flat at the centre and at the rim");
        // The centre lies between pixels 31 and 32, so (41, 27) and (22, 36) are mirror images
        // through it.
        Assert.Equal(spot.GetPixel(32 + 9, 32 - 5).A, spot.GetPixel(31 - 9, 31 + 5).A, 3);
    }

    [Fact]
    public void PixelsOutsideTheTextureAreRefusedWithItsName()
    {
        var texture = new Texture(4, 4, "icon");
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixel(4, 0, Color.White));
        Assert.Contains("icon", e.Message);
    }

    private sealed class NearColor : IEqualityComparer<Color>
    {
        public bool Equals(Color x, Color y) =>
            MathF.Abs(x.R - y.R) < 0.01f && MathF.Abs(x.G - y.G) < 0.01f && MathF.Abs(x.B - y.B) < 0.01f && MathF.Abs(x.A - y.A) < 0.01f;
        /// <summary>
        /// Colours that compare equal must share a hash code, and with a tolerance only a constant
        /// ensures that.
        /// </summary>
        public int GetHashCode(Color c) => 0;
    }
}
