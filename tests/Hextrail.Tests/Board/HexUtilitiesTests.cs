/*
 * Pins down the hex-grid arithmetic of HexUtilities: direction from a vector, flip pivots and
 * axes, snapping to grid steps, and jumps. Directions are indices 0 to 5, one per 60°, and the
 * same index selects an entry in movementDeltas and rotationAxes, so the tests check that the
 * tables and the angle function agree. Positions are compared through AssertNear, while snapped
 * values must match to the last bit.
 */
using Hextrail.Board;

namespace Hextrail.Tests.Board;

public sealed class HexUtilitiesTests : GameTest
{
    /// <summary>
    /// Direction d covers the angles from 60d - 30 up to 60d + 30 degrees, lower bound included,
    /// except that 150° stays with 2. The flag picks the second coordinate, y when true and z when
    /// false: (1, 5, 0) lies at 78.7° by y, which gives 1, but at 0° by z, which gives 0. A zero
    /// vector gives 0, and a z of -0 puts the angle at -180° instead of 180°, with 3 expected for
    /// both.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, false, 0)]
    [InlineData(1f, 0f, 0f, true, 0)]
    [InlineData(-1f, 0f, 0f, false, 3)]
    [InlineData(-1f, 0f, 0f, true, 3)]
    [InlineData(0f, 1f, 0f, true, 2)]
    [InlineData(0f, -1f, 0f, true, 5)]
    [InlineData(1f, 5f, 0f, false, 0)] // y is ignored for world deltas
    [InlineData(1f, 5f, 0f, true, 1)]
    [InlineData(0f, 0f, 0f, false, 0)]
    // Sector boundaries, each exactly on its angle in single precision.
    [InlineData(0.8660254f, 0f, 0.5f, false, 1)] // 30°
    [InlineData(0f, 0f, 1f, false, 2)] // 90°
    [InlineData(-0.8660254f, 0f, 0.5f, false, 2)] // 150° stays with 2
    [InlineData(-2f, 0f, -0f, false, 3)] // -180°
    [InlineData(-0.8660254f, 0f, -0.5f, false, 4)] // -150°
    [InlineData(0f, 0f, -1f, false, 5)] // -90°
    [InlineData(0.8660254f, 0f, -0.5f, false, 0)] // -30°
    public void NearestDirectionFollowsTheSectorRules(float x, float y, float z, bool yOrZ, int expected)
    {
        Assert.Equal(expected, HexUtilities.GetNearest60DegreeAngle(new Vec3(x, y, z), yOrZ));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void FlippingAboutTheAxisCarriesThePieceOntoItsNeighbour(int d)
    {
        var delta = HexUtilities.movementDeltas[d];
        Assert.Equal(d, HexUtilities.GetNearest60DegreeAngle(delta, false));
        Assert.Equal(MathF.Sqrt(3f), delta.Length(), 1e-6f);

        // Pivot on the shared edge at piece height; the piece's centre sits half a step behind it.
        var centre = new Vec3(0f, HexUtilities.PLAYER_HEIGHT, 0f);
        // Seen from the pivot, the centre lies at -delta / 2, so half a turn about it lands on
        // +delta / 2, one whole step from where the piece began.
        var pivot = centre + delta / 2f;
        var axis = Vec3.Normalize(HexUtilities.rotationAxes[d]);
        Vec3 TurnedBy(float degrees) =>
            pivot + Vec3.Transform(centre - pivot, Quat.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f));

        // Only the quarter turn reveals the sign of the axis. A reversed axis would end at the
        // same place after 180° but pass below the board on the way.
        AssertNear(pivot + new Vec3(0f, delta.Length() / 2f, 0f), TurnedBy(90f)); // lifted, not sunk
        AssertNear(centre + delta, TurnedBy(180f));
    }

    [Theory]
    [InlineData(6.3f, 3.2f, 6.4f)]
    [InlineData(6.5f, 3.2f, 6.4f)]
    [InlineData(-6.3f, 3.2f, -6.4f)]
    [InlineData(-6.5f, 3.2f, -6.4f)]
    [InlineData(1.6f, 3.2f, 3.2f)] // a half rounds away from zero
    [InlineData(-0.25f, 0.5f, -0.5f)]
    [InlineData(0f, 3.2f, 0f)]
    [InlineData(0f, 0.8660254f, 0f)]
    // Three steps subtracted in single precision overshoot by one ulp: snapped hexes sit there.
    [InlineData(2.598076f, 0.8660254f, 2.5980763f)]
    [InlineData(-2.598076f, 0.8660254f, -2.5980763f)]
    public void NearestValidLocationRoundsByRepeatedSubtraction(float value, float stepSize, float expected)
    {
        // No tolerance here: the overshoot rows differ from their input by a single ulp, which a
        // tolerance would hide.
        Assert.Equal(expected, HexUtilities.GetNearestValidLocation(value, stepSize));
    }

    /// <summary>
    /// In the last row the ground step is (-0.866, -1.5), an angle of -120°, hence direction 4. The
    /// pivot takes its y from PLAYER_HEIGHT, whatever the heights of the two ends.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.4f, 0f, 1.7320508f, 0.4f, 0f, 0, 0.8660254f, 0f)]
    [InlineData(0f, 0.1f, 0f, 2.598076f, 0.1f, 4.5f, 1, 1.299038f, 2.25f)] // three hexes away
    [InlineData(1.7320508f, 0.2f, 1.5f, 0.8660254f, 0.6f, 0f, 4, 1.2990381f, 0.75f)] // heights do not matter
    public void JumpPivotsOnTheGroundMidpointAtPieceHeight(
        float sx, float sy, float sz, float ex, float ey, float ez, int direction, float px, float pz)
    {
        HexUtilities.CalculateJump(new Vec3(sx, sy, sz), new Vec3(ex, ey, ez), out int directionIndex, out Vec3 pivotPoint);

        Assert.Equal(direction, directionIndex);
        AssertNear(new Vec3(px, HexUtilities.PLAYER_HEIGHT, pz), pivotPoint);
    }

    [Fact]
    public void GameStateResetRestoresTheFlipSpeed()
    {
        // The field is static and would carry over into other tests. Setting it to something other
        // than 0.2 first proves that Reset writes it.
        HexUtilities.FLIP_SPEED = 1f;

        GameState.Reset();

        Assert.Equal(0.2f, HexUtilities.FLIP_SPEED);
    }

    private static void AssertNear(Vec3 expected, Vec3 actual) =>
        Assert.True(Vec3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");
}
