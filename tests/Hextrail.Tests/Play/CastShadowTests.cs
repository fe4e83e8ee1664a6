/*
 * Checks the shadows that pieces and walls cast on the board. Each CastShadow names its caster,
 * and the tests use that link to pair a shadow with its piece or wall and then compare positions,
 * scale, darkness and visibility while the game runs. Between them they cover a board at rest, an
 * ordinary flip, a shot from a shooter and a wall carried by a sticker, including one thrown off
 * the board.
 */
using Hextrail.Board;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Tests.Specials;

namespace Hextrail.Tests.Play;

public sealed class CastShadowTests : SpecialsTest
{
    /// <summary>A multiplier of two entries, each with a spare piece, a fixed wall and a sticker with a wall of its own.</summary>
    private const string BOARD = "map\n@ . s .\n . m n .\nend\nmultiplier m n\nwall 3,0 e\nsticker s wall s ne";

    /// <summary>
    /// Read afresh at each use, inactive objects included, since a level loaded later brings its
    /// own shadows.
    /// </summary>
    private static List<CastShadow> Shadows => SceneObject.Find("shadows").GetComponentsInChildren<CastShadow>(includeInactive: true);

    /// <summary>
    /// Single makes this a check too: a caster with no shadow, or with two, throws.
    /// </summary>
    private static CastShadow ShadowOf(Transform caster) => Shadows.Single(s => s.caster == caster);

    /// <summary>
    /// Drops the height, so distances are measured along the ground.
    /// </summary>
    private static Vec2 Across(Vec3 v) => new(v.X, v.Z);

    [Fact]
    public void EveryPieceAndWallCastsOneShadowThatNoBoardQueryCanFind()
    {
        TestLevel.Load(Host, BOARD);

        // Spare pieces are inactive, so the search has to cover inactive objects from the scene's
        // roots down.
        var pieces = Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<Player>(includeInactive: true)).ToList();
        var walls = Scenes.ActiveScene.Roots.SelectMany(r => r.SelfAndDescendants()).Where(o => o.Tag == BoardLayers.LEVEL_WALL_TAG).ToList();
        Assert.Equal(3, pieces.Count);
        Assert.Equal(2, walls.Count);
        // Three pieces (the starting one and a spare for each multiplier entry) and two walls (one
        // fixed, one carried) make five shadows.
        Assert.Equal(pieces.Count + walls.Count, Shadows.Count);
        foreach (var root in new[] { "shadows", "boardBase" })
            Assert.Empty(SceneObject.Find(root).GetComponentsInChildren<Collider>(includeInactive: true));

        // Spare pieces wait unseen, and so do their shadows.
        Host.RunFrame();
        // A shadow is hidden by disabling its renderer, which must follow the caster's state in
        // the hierarchy.
        Assert.All(pieces, p => Assert.Equal(p.SceneObject.ActiveInHierarchy, ShadowOf(p.Transform).spot.Enabled));
        Assert.Equal(1, pieces.Count(p => p.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void APiecesShadowFallsAwayFromTheLightThinsAsItTipsUpAndIsWholeAgainWhenItLands()
    {
        TestLevel.Load(Host, BOARD);
        var piece = Controller.players[0];
        var shadow = ShadowOf(piece.Transform);
        // Held by reference, so reading its colour later shows the darkness at that moment.
        var material = shadow.spot.SharedMaterial;
        // The light's direction flattened to the ground and made unit length, so the dot products
        // below give how far the shadow is pushed that way.
        var awayFromLight = Vec2.Normalize(Across(Lighting.Direction));
        Vec2 Offset() => Across(shadow.Transform.Position - piece.Transform.Position);

        Host.RunFrame();
        var restScale = shadow.Transform.LocalScale;
        float restAlpha = material.Color.A;
        Assert.True(Vec2.Dot(Offset(), awayFromLight) > 0.1f, "the shadow lies under the piece, not away from the light");
        Assert.True(Offset().Length() < 0.6f, "the shadow has left the piece");

        Host.Click(ScreenOf(HexOf(piece)) + Towards(0, 150));
        // Six frames in, the piece must still be mid-flip, with its shadow at least a tenth
        // smaller and fainter than at rest.
        Host.RunFrames(6);
        Assert.True(piece.isFlipping);
        Assert.True(shadow.Transform.LocalScale.X < 0.9f * restScale.X, "the shadow kept its size while the piece stood up");
        Assert.True(material.Color.A < 0.9f * restAlpha, "the shadow kept its darkness while the piece stood up");

        Settle();
        Host.RunFrame();
        Assert.Equal(new HexCoord(1, 0), HexOf(piece));
        // Size and darkness need only match to three decimals, as they are recomputed while the
        // piece moves.
        Assert.Equal(restScale.X, shadow.Transform.LocalScale.X, 3);
        Assert.Equal(restAlpha, material.Color.A, 3);
        Assert.True(Vec2.Dot(Offset(), awayFromLight) > 0.1f);
    }

    [Fact]
    public void AShotPiecesShadowStaysCloseUnderItAllTheWayToTheCatcher()
    {
        // The piece steps from (0, 0) onto the shooter at (1, 0), which fires it east to the
        // catcher at (5, 0).
        TestLevel.Load(Host, "map\n@ s . . . c\nend\nshooter s e\ncatcher c");
        var piece = Controller.players[0];
        var shadow = ShadowOf(piece.Transform);
        Host.RunFrame();
        float restScale = shadow.Transform.LocalScale.X;

        Host.Click(ScreenOf(HexOf(piece)) + Towards(0, 150));
        float highest = 0f;
        // The assertions sit inside the condition so that they are tried again and again
        // throughout the flight, not just at its end.
        Assert.True(Host.RunUntil(() =>
        {
            var at = piece.Transform.Position;
            highest = MathF.Max(highest, at.Y);
            Assert.True(Vec2.Distance(Across(shadow.Transform.Position), Across(at)) < 0.75f, "the shadow strayed from the flying piece");
            // In flight the shadow may shrink but not grow; the small allowance is for rounding.
            Assert.True(shadow.Transform.LocalScale.X <= restScale + 1e-4f);
            return HexOf(piece) == new HexCoord(5, 0) && !piece.IsBusy;
        }, 600), "the piece never reached the catcher");
        // Proves that the piece really rose, without which staying near its shadow would show
        // little.
        Assert.True(highest > 2f, "the shot never flew high");
    }

    [Fact]
    public void ACarriedWallsShadowTravelsWithItAndLeavesTheBoardWithIt()
    {
        TestLevel.Load(Host, "map\n@ s . .\nend\nsticker s wall s ne");
        // The caster is the wall's model, its first child, and not the tagged object itself.
        var model = SceneObject.FindAllWithTag(BoardLayers.LEVEL_WALL_TAG).Single().Transform.GetChild(0);
        var shadow = ShadowOf(model);
        // Reads the two variables when called, so it measures the wall and shadow as they are at
        // that time.
        float Apart() => Vec2.Distance(Across(shadow.Transform.Position), Across(model.Position));

        Move(0, 0);
        Host.RunFrame();
        // The piece has gone two hexes east, over the sticker at (1, 0), and now carries the wall
        // along.
        Assert.Equal(new HexCoord(2, 0), HexOf(Controller.players[0]));
        Assert.True(shadow.spot.Enabled);
        Assert.True(Apart() < 0.5f, $"the shadow stayed {Apart()} from its wall");
        // Walls lie along their right: so does their shadow.
        Assert.True(MathF.Abs(Vec3.Dot(shadow.Transform.Right, model.Right)) > 0.99f);

        // Thrown off the board by a flip, the wall is drawn faint on the board's edge, and casts no shadow.
        TestLevel.Load(Host, "map\n@ s . . . .\n . . . . . .\nend\nsticker s wall 5,0 e");
        // Loading replaced the scene, so the wall and its shadow have to be looked up again.
        model = SceneObject.FindAllWithTag(BoardLayers.LEVEL_WALL_TAG).Single().Transform.GetChild(0);
        shadow = ShadowOf(model);
        // The wall starts at the east end of the row, four hexes from its sticker, so turning with
        // the piece can swing it off this two-row board.
        Move(0, 4);
        Host.RunFrame();
        // The solid model is switched off while the wall is off the board, and the shadow goes
        // with it.
        Assert.False(model.SceneObject.ActiveInHierarchy);
        Assert.False(shadow.spot.Enabled);
    }
}
