/*
 * Checks the scene-wide settings in Lighting: directions are normalised when assigned, and
 * Engine.Reset restores the defaults. The settings are static, so each test reads the starting
 * values first and compares against them later.
 */
namespace Hextrail.Platform.Tests.Rendering;

using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;

public class LightingTests : EngineTest
{
    [Fact]
    public void DirectionsStayUnitLengthAndAZeroOneKeepsTheDefault()
    {
        var key = Lighting.Direction;
        var fill = Lighting.FillDirection;

        // The length of (3, -4, 0) is 5, which gives (0.6, -0.8, 0).
        Lighting.Direction = new Vec3(3f, -4f, 0f);
        Lighting.FillDirection = new Vec3(0f, -2f, 0f);
        Assert.Equal(new Vec3(0.6f, -0.8f, 0f), Lighting.Direction, new Vec3Comparer(1e-5f));
        Assert.Equal(-Vec3.UnitY, Lighting.FillDirection, new Vec3Comparer(1e-5f));

        // A zero vector cannot be normalised. The result is the default direction read at the
        // start, not the one assigned just before.
        Lighting.Direction = Vec3.Zero;
        Lighting.FillDirection = Vec3.Zero;
        Assert.Equal(key, Lighting.Direction);
        Assert.Equal(fill, Lighting.FillDirection);
    }

    // A scene that sets no fill is lit by its key alone, and one scene's light never leaks into the next run.
    [Fact]
    public void ResetPutsTheKeyBackAndTheFillOut()
    {
        var (key, keyColor, ambient, fill) = (Lighting.Direction, Lighting.Color, Lighting.Ambient, Lighting.FillDirection);
        Assert.Equal(Color.Black, Lighting.FillColor);

        Lighting.Direction = Vec3.UnitX;
        Lighting.Color = Color.White;
        Lighting.Ambient = Color.White;
        Lighting.FillDirection = Vec3.UnitZ;
        // Each setting is moved off its starting value, so one that Reset missed would show in the
        // comparison.
        Lighting.FillColor = new Color(0.1f, 0.2f, 0.3f);
        Engine.Reset();

        Assert.Equal((key, keyColor, ambient, fill, Color.Black),
            (Lighting.Direction, Lighting.Color, Lighting.Ambient, Lighting.FillDirection, Lighting.FillColor));
    }
}
