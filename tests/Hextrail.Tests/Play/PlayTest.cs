using Hextrail.Board;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Play;

namespace Hextrail.Tests.Play;

/// <summary>Shared boards and measurements of the play tests.</summary>
public abstract class PlayTest : GameTest
{
    /// <summary>Seven hexes round the start at 1,-1.</summary>
    protected const string FLOWER = "map\n . .\n. @ .\n . .\nend";

    /// <summary>Three in a row; from the start only east (0) leads anywhere.</summary>
    protected const string LINE = "map\n@ . .\nend";

    protected static readonly HexCoord FLOWER_CENTRE = new(1, -1);

    protected static Vec2 ScreenOf(HexCoord hex) => TestLevel.ScreenOf(hex);

    protected static Vec2 Towards(int direction, float pixels) => TestLevel.Towards(direction, pixels);

    /// <summary>Degrees the piece has turned from its reset pose about the flip axis of a direction (negative: the other way).</summary>
    protected static float TiltTowards(Player player, int direction)
    {
        var relative = player.Transform.Rotation * Quat.Inverse(Euler.ToQuaternion(player.resetAngle));
        var axis = Vec3.Normalize(HexUtilities.rotationAxes[direction]);
        float along = Vec3.Dot(new Vec3(relative.X, relative.Y, relative.Z), axis);
        return 2f * MathF.Atan2(along, relative.W) * 180f / MathF.PI;
    }

    /// <summary>Degrees the piece has turned from its reset pose, about whatever axis.</summary>
    protected static float TotalTurn(Player player)
    {
        var relative = player.Transform.Rotation * Quat.Inverse(Euler.ToQuaternion(player.resetAngle));
        return 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(relative.W))) * 180f / MathF.PI;
    }

    /// <summary>Moves the held pointer to a point and runs that frame.</summary>
    protected void DragTo(Vec2 point)
    {
        Host.MoveTo(point);
        Host.RunFrame();
    }

    protected void RunUntilLanded() => Assert.True(Host.RunUntil(() => !Controller.players.Exists(p => p.isFlipping), 600));
}
