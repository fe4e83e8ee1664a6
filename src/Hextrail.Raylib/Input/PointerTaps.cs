namespace Hextrail.Raylib.Input;

/// <summary>
/// Turns what the window saw of the primary button in one frame into the game's pointer events. A
/// click pressed and released within one frame leaves the window's button state unchanged; the raw
/// press and release counts reveal it, and it is delivered as a press in one frame and a release in
/// the next, so no tap is lost.
/// </summary>
internal sealed class PointerTaps
{
    // Raw events come over another connection and may arrive a frame apart from the window's own.
    private int unseenPresses;
    private int pendingTaps;
    private bool releaseDue;
    private bool pressDeferred;

    /// <param name="down">The window's button state now.</param>
    /// <param name="pressed">The window saw the button go down since the last frame.</param>
    /// <param name="released">The window saw it go up since the last frame.</param>
    /// <param name="rawPresses">Presses the raw device reported since the last frame (0 when unknown).</param>
    /// <param name="rawReleases">Releases it reported.</param>
    public (bool wentDown, bool wentUp, bool held) Next(bool down, bool pressed, bool released, int rawPresses, int rawReleases)
    {
        CountUnseenTaps(down || pressed || released, rawPresses, rawReleases);

        if (releaseDue)
        {
            // The frame after a tap's press: its release, holding back a real press that came meanwhile.
            releaseDue = false;
            pressDeferred |= pressed;
            return (false, true, false);
        }
        if (pressDeferred)
        {
            pressDeferred = false;
            releaseDue = !down;
            return (true, false, false);
        }
        if (pressed || released) return (pressed, released, down && !pressed);
        if (pendingTaps > 0 && !down)
        {
            pendingTaps--;
            releaseDue = true;
            return (true, false, false);
        }
        return (false, false, down);
    }

    private void CountUnseenTaps(bool windowSawButton, int rawPresses, int rawReleases)
    {
        if (windowSawButton)
        {
            unseenPresses = 0;
            return;
        }
        unseenPresses += rawPresses;
        // A release without an unseen press belongs to a click the window did see.
        int taps = Math.Min(unseenPresses, rawReleases);
        pendingTaps += taps;
        unseenPresses -= taps;
    }
}
