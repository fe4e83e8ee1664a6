using Hextrail.Board;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Specials.Shooters;
using Hextrail.Tests.Play;

namespace Hextrail.Tests.Specials.Shooters;

public sealed class ShooterTests : SpecialsTest
{
    /// <summary>
    /// The piece starts on the catcher c at 3,0; the shooter s at 1,0 fires east past c to the
    /// catcher d at 5,0. A catcher behind the shooter, b at 0,0, is never on its line.
    /// </summary>
    private const string LINE_OF_FIRE = """
        map
        b s . c . d .
         . . . . . . .
        end
        start c
        shooter s e
        catcher b c d
        """;

    private static readonly HexCoord SHOOTER = new(1, 0);
    private static readonly HexCoord NEAR = new(3, 0);
    private static readonly HexCoord FAR = new(5, 0);

    private static Vec3 At(HexCoord hex) => hex.ToWorld(HexUtilities.PLAYER_HEIGHT);

    [Fact]
    public void TheShooterFiresAlongItsRightAxisToTheNearestCatcherThatNoTailCovers()
    {
        var level = TestLevel.Load(Host, LINE_OF_FIRE);
        var shooter = Shooter.GetShooterAtLocation(At(SHOOTER));
        Assert.True(Vec3.Distance(Vec3.Normalize(HexUtilities.movementDeltas[0]), shooter.Transform.Right) < 0.0001f);
        Assert.Equal(new[] { NEAR, FAR }, shooter.sortedValidCatchers.Select(HexOf));

        Move(3, 3);

        Assert.Equal(FAR, HexOf(level.Player));
        Assert.Equal(new[] { NEAR, new HexCoord(2, 0), SHOOTER }, TailOf(level.Player));
        Assert.False(level.Player.isShooting);
        Assert.Equal(level.Player.Transform.Position, level.Player.resetTilePosition);
        Assert.True(shooter.shootSFX.IsPlaying);
        Assert.True(shooter.shooterActivationEffect.IsPlaying);
        var burst = SceneObject.Find("catcherActivationEffect");
        Assert.Equal(FAR, HexOf(burst));
        Assert.True(burst.GetComponent<AudioSource>().PlayOnAwake);
    }

    [Fact]
    public void TheShotIsOneHalfTurnAboutTheMidpointWithTheHeadPointingAlongIt()
    {
        var level = TestLevel.Load(Host, LINE_OF_FIRE);
        Move(3);
        Host.Click(ScreenOf(SHOOTER));
        RunUntilLanded();   // the step onto the shooter; the shot starts as it lands
        Assert.True(level.Player.isShooting);
        Assert.True(level.Player.camShake.shaking);
        // The head points along the shot, from the shooter towards the far catcher.
        Assert.Equal(180f, level.Player.tailSegments.segmentBeneathPlayer.Transform.EulerAngles.Y, 1);

        Host.RunSeconds(HexUtilities.FLIP_SPEED / 2f);

        // Halfway through the half turn about the point between 1,0 and 5,0 the piece is high over the gap.
        var halfway = level.Player.Transform.Position;
        Assert.InRange(halfway.X, At(SHOOTER).X + 1f, At(FAR).X - 1f);
        Assert.True(halfway.Y > 2.5f, $"the piece should be high in the air, at {halfway.Y}");
    }

    [Theory]
    [InlineData(false, false, 3)]   // both free: the nearer
    [InlineData(true, false, 5)]    // the nearer one holds a piece
    [InlineData(true, true, -1)]    // both hold pieces: none
    public void TheNearestCatcherSkipsOnesThatHoldAPiece(bool nearTaken, bool farTaken, int expectedQ)
    {
        var pieces = new List<HexCoord>();
        if (nearTaken) pieces.Add(NEAR);
        if (farTaken) pieces.Add(FAR);
        TestLevel.Load(Host, LINE_OF_FIRE.Replace("start c", "start 1,-1"), pieces.ToArray());
        var shooter = Shooter.GetShooterAtLocation(At(SHOOTER));

        var nearest = shooter.GetNearestCatcher();

        HexCoord? expected = expectedQ < 0 ? null : new HexCoord(expectedQ, 0);
        Assert.Equal(expected, nearest == null ? null : HexOf(nearest));
        Assert.Equal(expectedQ < 0, Shooter.IsShooterWithNoCatchersAtLocation(At(SHOOTER)));
    }

    [Fact]
    public void AShooterWithNoFreeCatcherKeepsPiecesOff()
    {
        // The only catcher already carries the piece's tail: stepping onto the shooter is refused.
        var level = TestLevel.Load(Host, "map\n. s c @ .\nend\nshooter s e\ncatcher c");
        Move(3);
        Assert.True(Shooter.IsShooterWithNoCatchersAtLocation(At(new HexCoord(1, 0))));

        Move(3);

        Assert.Equal(new HexCoord(2, 0), HexOf(level.Player));
        Assert.True(level.Player.errorParticle.IsPlaying);
    }

    [Fact]
    public void AShotOntoTheLastHexEndsTheLevel()
    {
        var level = TestLevel.Load(Host, "map\n@ s   c\nend\nshooter s e\ncatcher c");

        Move(0);

        Assert.Equal(new HexCoord(3, 0), HexOf(level.Player));
        Assert.True(Controller.isLevelTransitioning);
    }

    [Fact]
    public void ShotCatcherQueryPairsAnyCatcherWithAnyShooter()
    {
        TestLevel.Load(Host, LINE_OF_FIRE);
        // b lies behind the shooter, yet the query only asks that both exist.
        Assert.True(Shooter.IsShotCatcherAtLocation(At(new HexCoord(0, 0)), At(SHOOTER)));
        Assert.False(Shooter.IsShotCatcherAtLocation(At(new HexCoord(2, 0)), At(SHOOTER)));
        Assert.False(Shooter.IsShotCatcherAtLocation(At(NEAR), At(new HexCoord(2, 0))));
        Assert.Same(SceneObject.Find("catcher 3,0"), Shooter.GetCatcherAtLocation(At(NEAR)));
    }
}
