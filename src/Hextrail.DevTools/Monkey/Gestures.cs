using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;

namespace Hextrail.DevTools.Monkey;

/// <summary>One frame of input handed to the host: every step runs exactly one frame.</summary>
internal delegate void FrameStep(HeadlessHost host);

/// <summary>What a player's hand can do, each as the frames it takes.</summary>
internal static class Gestures
{
    public static IEnumerable<FrameStep> Click(Vec2 at)
    {
        yield return h => h.Press(at);
        foreach (var step in Release()) yield return step;
    }

    /// <summary>Two clicks in four frames: faster than any animation can answer the first.</summary>
    public static IEnumerable<FrameStep> DoubleClick(Vec2 at)
    {
        foreach (var step in Click(at)) yield return step;
        foreach (var step in Click(at)) yield return step;
    }

    /// <summary>Clicks on several points, one after the other with no pause.</summary>
    public static IEnumerable<FrameStep> Flurry(IEnumerable<Vec2> points)
    {
        foreach (var at in points)
            foreach (var step in Click(at)) yield return step;
    }

    public static IEnumerable<FrameStep> Release()
    {
        yield return h => h.Release();
    }

    public static IEnumerable<FrameStep> Hold(Vec2 at, int frames)
    {
        yield return h => h.Press(at);
        foreach (var step in Idle(frames)) yield return step;
        foreach (var step in Release()) yield return step;
    }

    /// <summary>Press at one point and glide to another over some frames; released there, or held still a while first.</summary>
    public static IEnumerable<FrameStep> Drag(Vec2 from, Vec2 to, int frames, int heldAfter, bool release)
    {
        yield return h => h.Press(from);
        for (int i = 1; i <= frames; i++)
        {
            var at = Vec2.Lerp(from, to, i / (float)frames);
            yield return h =>
            {
                h.MoveTo(at);
                h.RunFrame();
            };
        }
        foreach (var step in Idle(heldAfter)) yield return step;
        if (!release) yield break;
        foreach (var step in Release()) yield return step;
    }

    /// <summary>Pointer moves without the button: hover only.</summary>
    public static IEnumerable<FrameStep> Hover(Vec2 to)
    {
        yield return h =>
        {
            h.MoveTo(to);
            h.RunFrame();
        };
    }

    public static IEnumerable<FrameStep> Tap(Key key)
    {
        yield return h => h.PressKey(key);
    }

    /// <summary>A key held for some frames, as a player leaning on it.</summary>
    public static IEnumerable<FrameStep> LeanOn(Key key, int frames)
    {
        yield return h => h.HoldKey(key);
        foreach (var step in Idle(frames)) yield return step;
        yield return h => h.ReleaseKey(key);
    }

    /// <summary>A modifier held while another key is tapped, like Ctrl+Z.</summary>
    public static IEnumerable<FrameStep> Chord(Key modifier, Key key)
    {
        yield return h => h.HoldKey(modifier);
        yield return h => h.PressKey(key);
        yield return h => h.ReleaseKey(modifier);
    }

    public static IEnumerable<FrameStep> Scroll(Vec2 at, float notches)
    {
        yield return h => h.Scroll(at, notches);
    }

    public static IEnumerable<FrameStep> Idle(int frames)
    {
        for (int i = 0; i < frames; i++) yield return h => h.RunFrame();
    }
}
