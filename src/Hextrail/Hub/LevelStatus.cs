namespace Hextrail.Hub;

/// <summary>The state a puzzle's hex shows; <see cref="SELECTED"/> is only a short highlight during transitions.</summary>
public enum LevelStatus
{
    LOCKED = 0,
    UNLOCKED = 1,
    COMPLETED = 2,
    SELECTED = 3,
}
