using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play;

namespace Hextrail.Specials.Multipliers;

/// <summary>
/// A first-time cue: the spare piece waiting on a multiplier entry is shown faintly until it is put
/// into play, until the player has solved a puzzle with multipliers.
/// </summary>
public sealed class SpareGhost : Behaviour
{
    public const string OBJECT_NAME = "spareGhost";
    public const float ALPHA = 0.55f;

    public SceneObject spare;
    public MeshRenderer ghost;

    private bool cueing;

    protected override void OnSceneStart() => cueing = !Lessons.IsLearned(Lessons.MULTIPLIER);

    /// <summary>Gone while the spare is in play, and while any piece stands on the entry and hides it.</summary>
    protected override void OnFrame() =>
        ghost.Enabled = cueing && !spare.ActiveSelf && !Player.IsPlayerAtLocation(spare.Transform.Position);
}
