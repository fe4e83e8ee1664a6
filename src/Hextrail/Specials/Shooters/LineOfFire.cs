using Hextrail.Board;
using Hextrail.Effects;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play;

namespace Hextrail.Specials.Shooters;

/// <summary>
/// A first-time cue: while a piece stands beside a shooter, a faint line runs from it along its line
/// of fire to its farthest catcher, until the player has solved a puzzle with shooters.
/// </summary>
public sealed class LineOfFire : Behaviour
{
    public const float ALPHA = 0.6f;

    private const float FADE_SECONDS = 0.3f;
    private const float WIDTH = 0.09f;
    private const float START_GAP = 0.5f;
    private const float END_GAP = 0.7f;

    /// <summary>Over the tail segments, so a line across a covered hex stays seen.</summary>
    private const float HEIGHT = HexUtilities.TAIL_HEIGHT + 0.03f;

    public Shooter shooter;
    public MeshRenderer line;

    private bool cueing;
    private HexCoord hex;

    protected override void OnSceneStart()
    {
        cueing = !Lessons.IsLearned(Lessons.SHOOTER);
        hex = HexCoord.FromWorld(Transform.Position);
    }

    protected override void OnFrame()
    {
        var catchers = shooter.sortedValidCatchers;
        bool shown = cueing && catchers.Count > 0 && PieceBeside();
        var material = line.Material;
        float alpha = AlphaFade.Towards(material.Color.A, shown ? ALPHA : 0f, FADE_SECONDS * ALPHA);
        material.Color = material.Color.WithAlpha(alpha);
        line.Enabled = alpha > 0f;
        if (!shown) return;
        // From the shooter's edge, clear of its mark, to the rim of the farthest catcher's ring.
        var from = Transform.Position;
        var to = catchers[^1].Transform.Position;
        var along = Vec3.Normalize(new Vec3(to.X - from.X, 0f, to.Z - from.Z));
        CueLines.Lay(line.Transform, new Vec3(from.X, HEIGHT, from.Z) + along * START_GAP, to - along * END_GAP, WIDTH);
    }

    private bool PieceBeside()
    {
        foreach (var player in Controller.players)
        {
            var at = HexCoord.FromWorld(player.Transform.Position);
            for (int d = 0; d < 6; d++)
                if (hex.Neighbour(d) == at) return true;
        }
        return false;
    }
}
