namespace Hextrail.Play;

/// <summary>
/// A key that acts once when pressed and, held, again at a steady pace, as a keyboard's own repeat
/// does. A press that finds the board busy is lost like a click, but holding on still repeats.
/// </summary>
public sealed class KeyRepeat
{
    public const float DELAY = 0.4f;
    public const float INTERVAL = 0.25f;

    private float next = float.PositiveInfinity;

    /// <summary>True in the frames the key's action is due; <paramref name="canAct"/> says whether the board takes input now.</summary>
    public bool Due(bool pressed, bool held, bool canAct, float now)
    {
        if (pressed) next = now;
        else if (!held) next = float.PositiveInfinity;
        if (now < next) return false;
        if (!canAct)
        {
            if (pressed) next = now + DELAY;
            return false;
        }
        // A repeat that fell due while the board was busy acts as soon as it is free.
        next = now + (pressed ? DELAY : INTERVAL);
        return true;
    }
}
