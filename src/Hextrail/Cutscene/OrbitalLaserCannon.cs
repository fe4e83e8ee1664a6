using Hextrail.Platform;

namespace Hextrail.Cutscene;

/// <summary>The final level's logic, which plays the closing cutscene when one hex is left.</summary>
public sealed class OrbitalLaserCannon : Behaviour
{
    public bool cutsceneActive;

    /// <summary>The closing cutscene; it takes the level over and ends it itself. Only its start is written so far.</summary>
    public TimedRoutine PlayCutscene()
    {
        cutsceneActive = true;
        yield break;
    }
}
