using Hextrail.Board;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Play.Build;
using Hextrail.Puzzle;
using Hextrail.Specials.Stickers;
using Hextrail.Tests.Play;

namespace Hextrail.Tests.Specials.Stickers;

public sealed class CarriedWallViewTests : SpecialsTest
{
    /// <summary>Two rows of six; the sticker s at 1,0 owns one wall on the far end of the top row.</summary>
    private const string FAR_WALL = "map\n@ s . . . .\n . . . . . .\nend\nsticker s wall 5,0 e";

    private static CarriedWallView View => SceneObject.Find("sticker 1,0").GetComponent<CarriedWallView>();

    private static Transform Wall => View.sticker.stickyWalls[0].Transform;

    [Fact]
    public void ACarriedWallStandsAboveThePieceAfterEveryFlip()
    {
        TestLevel.Load(Host, "map\n@ s . .\n . . . .\nend\nsticker s wall s e");
        Assert.Equal(BoardModels.WALL_HEIGHT, ModelTop(), 3);

        float pieceTop = HexUtilities.PLAYER_HEIGHT + BoardModels.PIECE_HEIGHT / 2f;
        foreach (int direction in new[] { 0, 4, 0, 1 })
        {
            Move(direction);
            Host.RunFrame();
            Assert.True(ModelTop() > pieceTop, $"the wall's top at {ModelTop()} under the piece's at {pieceTop}");
        }
    }

    [Fact]
    public void AWallCarriedOffTheBoardIsDrawnFaintOnTheBoardsEdgeLinkedToItsPiece()
    {
        var level = TestLevel.Load(Host, FAR_WALL);
        var board = LevelParser.Parse("Test.level", FAR_WALL).Hexes.ToHashSet();
        Move(0);
        Assert.False(View.faintWalls[0].ActiveSelf);

        // South-west from the sticker: the flip throws the far wall over to well below the board.
        Move(4);
        Assert.True(Wall.Position.Z < -3f);
        Host.RunFrame();

        var faint = View.faintWalls[0].Transform;
        Assert.True(faint.SceneObject.ActiveSelf);
        Assert.All(Wall.Children, model => Assert.False(model.SceneObject.ActiveSelf));
        // On an edge between a board hex and no hex.
        var sides = new[] { 0.5f, -0.5f }.Select(s => HexCoord.FromWorld(faint.Position + faint.Forward * s)).ToList();
        Assert.Single(sides, board.Contains);
        // The link runs from the piece to it.
        var link = View.links[0];
        Assert.True(link.Enabled);
        var piece = level.Player.Transform.Position;
        Assert.Equal((piece.X, piece.Z), (link.Transform.Position.X, link.Transform.Position.Z));
        float across = MathF.Sqrt(MathF.Pow(faint.Position.X - piece.X, 2) + MathF.Pow(faint.Position.Z - piece.Z, 2));
        Assert.Equal(across, link.Transform.LocalScale.X, 3);

        // Back on the board, it is drawn where it stands again.
        Tap(level.Player.tailSegments.segments[^1]);
        Host.RunFrame();
        Assert.False(faint.SceneObject.ActiveSelf);
        Assert.All(Wall.Children, model => Assert.True(model.SceneObject.ActiveSelf));
    }

    /// <summary>The highest point of the wall's model in the world.</summary>
    private static float ModelTop()
    {
        var model = Wall.GetChild(0);
        float half = BoardModels.WALL_HEIGHT / 2f;
        return MathF.Max(model.TransformPoint(new Vec3(0f, half, 0f)).Y, model.TransformPoint(new Vec3(0f, -half, 0f)).Y);
    }
}
