using Hextrail.Board;
using Hextrail.Platform.Input;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Specials.Shooters;

namespace Hextrail.Play;

public sealed partial class Controller
{
    /// <summary>Undoes moves back to the tail segment under the pointer (in solver mode, one turn of the first piece).</summary>
    public void AttemptRewindPlayers()
    {
        if (autoSolve)
        {
            Rewind(players[0], 1, Vec3.Zero);
            return;
        }
        var ray = Camera.Main.ScreenPointToRay(Input.PointerPosition);
        if (Physics.Raycast(ray, out var hit, float.PositiveInfinity, Layers.Mask(BoardLayers.TAIL))) AttemptRewindPlayers(hit.SceneObject);
    }

    /// <summary>The rewind of a tap on this tail segment, however the segment was chosen.</summary>
    public void AttemptRewindPlayers(SceneObject touchedSegment)
    {
        foreach (var player in players)
        {
            int index = player.tailSegments.segments.IndexOf(touchedSegment);
            if (index < 0) continue;
            Rewind(player, player.tailSegments.segments.Count - index, touchedSegment.Transform.Position);
            return;
        }
    }

    /// <summary>
    /// Undoes <paramref name="steps"/> of the touched piece's own steps. Turns are not all alike: a
    /// shot moves one piece alone, so each piece gets its own step count.
    /// </summary>
    private void Rewind(Player touched, int steps, Vec3 touchedPosition)
    {
        var tail = touched.tailSegments.segments;
        int length = tail.Count;
        if (length == 0) return;
        // The touched piece's shots within the undone part were turns in which the others stood still.
        int otherSteps = steps;
        for (int i = length - 1; i >= length - steps + 1; i--)
            if (Shooter.IsShooterAtLocation(tail[i].Transform.Position)) otherSteps--;
        // A touched segment on a shooter takes the piece one hex further, to where it entered the shooter.
        int ownSteps = steps + (Shooter.IsShooterAtLocation(tail[length - steps].Transform.Position) ? 1 : 0);

        var plan = new OrderedDictionary<Player, int>();
        foreach (var player in players)
        {
            if (player == touched)
            {
                plan.Add(player, ownSteps);
                continue;
            }
            int count = otherSteps;
            if (count >= 1)
            {
                // Each of this piece's own shots within the window is one more step of its own.
                var segments = player.tailSegments.segments;
                for (int i = segments.Count - 1, looked = 0; i >= 0 && looked < count; i--, looked++)
                    if (Shooter.IsShooterAtLocation(segments[i].Transform.Position)) count++;
            }
            plan.Add(player, count);
        }

        foreach (var (player, count) in plan) StartRoutine(player.RewindPlayer(count, touchedPosition));
    }
}
