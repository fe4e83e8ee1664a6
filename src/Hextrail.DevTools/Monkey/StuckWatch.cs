using Hextrail.Platform.Timing;

namespace Hextrail.DevTools.Monkey;

/// <summary>
/// Watches one flag that closes input while something plays: it must come back within a bound
/// of game time. Frames in which the flag does not apply (its owner gone) reset the watch.
/// </summary>
internal sealed class StuckWatch
{
    private readonly string name;
    private readonly float boundSeconds;
    private float since = -1f;

    public StuckWatch(string name, float boundSeconds)
    {
        this.name = name;
        this.boundSeconds = boundSeconds;
    }

    /// <summary>The violation once the flag has been up for longer than the bound; null otherwise.</summary>
    public string Observe(bool up)
    {
        if (!up)
        {
            since = -1f;
            return null;
        }
        if (since < 0f) since = Time.Now;
        float held = Time.Now - since;
        return held > boundSeconds ? $"{name} has been set for {held:0.0} s of game time (bound {boundSeconds:0} s)" : null;
    }
}
