using Hextrail.Board;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Specials.Multipliers;
using Hextrail.Specials.Shooters;
using Hextrail.Tests.Play;

namespace Hextrail.Tests.Specials;

public sealed class FirstMeetingCueTests : SpecialsTest
{
    [Fact]
    public void AShootersLineOfFireShowsWhileAPieceStandsBesideIt()
    {
        // The shooter a fires east to b, two hexes on.
        TestLevel.Load(Host, "map\n@ . a . b\nend\nshooter a e\ncatcher b");
        var line = Cue("lineOfFire");
        Host.RunSeconds(0.5f);
        Assert.False(line.Enabled);

        Move(0);
        Host.RunSeconds(0.5f);
        Assert.True(line.Enabled);
        Assert.Equal(LineOfFire.ALPHA, line.Material.Color.A, 3);
        // From the shooter's hex into the catcher's, east.
        Assert.Equal(new HexCoord(2, 0), HexCoord.FromWorld(line.Transform.Position));
        Assert.Equal(new HexCoord(4, 0), HexCoord.FromWorld(line.Transform.TransformPoint(Vec3.UnitX)));

        // Fired on to the catcher, the piece no longer stands beside it.
        Move(0);
        Host.RunSeconds(0.5f);
        Assert.Equal(new HexCoord(4, 0), HexOf(Controller.players[0]));
        Assert.False(line.Enabled);
    }

    [Fact]
    public void EachSparePieceShowsFaintlyWhereItWaitsUntilItIsInPlay()
    {
        var level = TestLevel.Load(Host, "map\n@ m . n\nend\nmultiplier m n");
        var ghosts = Ghosts();
        Host.RunFrame();
        Assert.All(ghosts, g => Assert.True(g.Enabled));

        // On m the main piece hides m's ghost, and n's spare is put into play.
        Move(0);
        Host.RunFrame();
        Assert.Equal(2, Controller.players.Count);
        Assert.All(ghosts, g => Assert.False(g.Enabled));

        Tap(level.Player.tailSegments.segments[0]);
        Host.RunFrame();
        Assert.Single(Controller.players);
        Assert.All(ghosts, g => Assert.True(g.Enabled));
    }

    /// <summary>Tiny puzzles with one special each, the cue they show, and the move that solves them.</summary>
    public static TheoryData<string, string, int> Kinds => new()
    {
        { "map\n@ a b\nend\nshooter a e\ncatcher b", "lineOfFire", 0 },
        { "map\n@ m n\nend\nmultiplier m n", SpareGhost.OBJECT_NAME, 0 },
        { "map\n@ s\nend\nsticker s wall s e", "wallLink", 0 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ACueShowsUntilAPuzzleWithItsKindIsSolved(string text, string cue, int solvingMove)
    {
        TestLevel.Load(Host, text);
        Host.RunSeconds(0.5f);
        Assert.True(Cue(cue).Enabled, "met for the first time");

        var before = SceneObject.Find("player");
        Host.Click(ScreenOf(HexOf(Controller.players[0])) + Towards(solvingMove, 150));
        // A level without the hub opens again once solved.
        Assert.True(Host.RunUntil(() => SceneObject.Find("player") is { } now && now != before && !Controller.isLevelTransitioning, 600));
        Host.RunSeconds(0.5f);

        Assert.False(Cue(cue).Enabled, "met before");
    }

    private static MeshRenderer Cue(string name) =>
        SceneObject.Find("specialHexes").GetComponentsInChildren<MeshRenderer>(includeInactive: true).First(r => r.SceneObject.Name == name);

    private static List<MeshRenderer> Ghosts() =>
        SceneObject.Find("specialHexes").GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.SceneObject.Name == SpareGhost.OBJECT_NAME).ToList();
}
