/*
 * Follows the walls a sticker owns as they pass to the piece that lands on it, travel with that
 * piece, and return when the landing is rewound. Ownership shows in the wall's parent transform:
 * the piece while carried, the sticker once put back. The tests load a level, act through Move and
 * Tap, which wait for the pieces to rest, and compare the walls with the positions, rotations and
 * scales the sticker recorded, matched by index.
 */
using Hextrail.Board;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Specials.Stickers;
using Hextrail.Tests.Play;

namespace Hextrail.Tests.Specials.Stickers;

public sealed class StickerTests : SpecialsTest
{
    /// <summary>The sticker s at 1,0 owns two walls on the edges of 4,0; a fixed wall stands apart.</summary>
    private const string STICKY = "map\n@ s . . . .\n . . . . . .\nend\nsticker s wall 4,0 ne sw\nwall 5,0 se";

    private static Sticker TheSticker => SceneObject.Find("sticker 1,0").GetComponent<Sticker>();

    [Fact]
    public void EndingAMoveOnTheStickerHandsItsWallsToThePieceWhichCarriesThem()
    {
        var level = TestLevel.Load(Host, STICKY);
        var sticker = TheSticker;
        Assert.Equal(2, sticker.stickyWalls.Count);
        Assert.All(sticker.stickyWalls, w => Assert.Equal("levelWall", w.Tag));
        var walls = sticker.stickyWalls.Select(w => w.Transform).ToList();

        Move(0);

        for (int i = 0; i < walls.Count; i++)
        {
            Assert.Same(level.Player.Transform, walls[i].Parent);
            // Only the parent has changed so far; in the world the wall still stands where it
            // began.
            Assert.True(Vec3.Distance(sticker.originalPositions[i], walls[i].Position) < 0.0001f);
        }
        Assert.True(sticker.activationAudio.IsPlaying);
        Assert.True(sticker.activationParticle.IsPlaying);
        Assert.True(level.Player.camShake.shaking);
        // The fixed wall is nobody's.
        Assert.Equal(3, SceneObject.FindAllWithTag("levelWall").Count);
        // The total stays at three, two carried and one fixed, and just the fixed one still hangs
        // under "walls".
        Assert.Single(SceneObject.FindAllWithTag("levelWall"), w => w.Transform.Parent.SceneObject.Name == "walls");

        // Offsets are taken in the piece's own space after the hand-over and before it moves on. A
        // carried wall keeps its offset while its world position changes.
        var offsets = walls.Select(w => level.Player.Transform.InverseTransformPoint(w.Position)).ToList();
        Move(0, 5);

        for (int i = 0; i < walls.Count; i++)
        {
            Assert.True(Vec3.Distance(offsets[i], level.Player.Transform.InverseTransformPoint(walls[i].Position)) < 0.001f);
            Assert.True(Vec3.Distance(sticker.originalPositions[i], walls[i].Position) > 1f, "the wall travels with the piece");
        }
    }

    [Fact]
    public void TheRewindStepThatStartsOnTheStickerPutsTheWallsBack()
    {
        var level = TestLevel.Load(Host, STICKY);
        // The route is 0,0 to 1,0 to 2,0 to 3,-1, so tail segment 1 lies on the sticker and
        // segment 0 on the start.
        Move(0, 0, 5);
        var sticker = TheSticker;

        // Back onto the sticker: the board as it was right after the first move, walls still carried.
        Tap(level.Player.tailSegments.segments[1]);
        Assert.All(sticker.stickyWalls, w => Assert.Same(level.Player.Transform, w.Transform.Parent));

        // Arriving back on the sticker kept the walls carried; it is this step, leaving it
        // backwards, that returns them.
        Tap(level.Player.tailSegments.segments[0]);

        Assert.Equal(new HexCoord(0, 0), HexOf(level.Player));
        for (int i = 0; i < sticker.stickyWalls.Count; i++)
        {
            var wall = sticker.stickyWalls[i].Transform;
            Assert.Same(sticker.Transform, wall.Parent);
            Assert.Equal(sticker.originalPositions[i], wall.Position);
            Assert.Equal(sticker.originalRotations[i], wall.Rotation);
            Assert.Equal(sticker.originalScales[i], wall.LocalScale);
        }
        Assert.True(sticker.deactivationAudio.IsPlaying);
        Assert.True(sticker.deactivationParticle.IsPlaying);
    }

    [Fact]
    public void CarriedWallsBlockWhereTheyNowStand()
    {
        // The sticker's wall closes the fence between 2,0 and 3,-1; once carried away, the way is open.
        var level = TestLevel.Load(Host, "map\n@ s a . .\n . b . . .\nend\nwall a e\nwall b e\nsticker s wall a se");
        var gate = level.Definition.Labels['a'].ToWorld(HexUtilities.PLAYER_HEIGHT);
        // CheckForWall answers false when a wall is in the way and true when the way is open.
        // Direction 5 leads from 2,0 to 3,-1.
        Assert.False(Player.CheckForWall(gate, HexUtilities.movementDeltas[5]));

        // The route goes around to a: 1,0 picks up the wall, then 1,-1, 2,-1 and 2,0. The fixed
        // walls east of a and b stay put, so the gate opens only because its wall was carried off.
        Move(0, 4, 0, 1);

        Assert.Equal(level.Definition.Labels['a'], HexOf(level.Player));
        Assert.True(Player.CheckForWall(gate, HexUtilities.movementDeltas[5]));
        Move(5);
        Assert.Equal(new HexCoord(3, -1), HexOf(level.Player));
    }
}
