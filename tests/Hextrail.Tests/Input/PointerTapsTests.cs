/*
 * Feeds PointerTaps made-up frames and checks that clicks come out as a press and, on a later
 * frame, a release. Run gives one tracker the frames in order, because presses still owed carry
 * over from frame to frame, and writes one word for each. The theory compares that line with the
 * expected one.
 */
using Hextrail.Raylib.Input;

namespace Hextrail.Tests.Input;

public class PointerTapsTests
{
    /// <summary>One frame as the window saw it: button state, its transitions, and the raw device's counts.</summary>
    public record Frame(bool Down = false, bool Pressed = false, bool Released = false, int RawPresses = 0, int RawReleases = 0);

    private static string Run(params Frame[] frames)
    {
        var taps = new PointerTaps();
        return string.Join(" ", frames.Select(f =>
        {
            var (down, up, held) = taps.Next(f.Down, f.Pressed, f.Released, f.RawPresses, f.RawReleases);
            // Down is tested first, then up, so a frame that reported both would read as "down".
            return down ? "down" : up ? "up" : held ? "held" : "-";
        }));
    }

    /// <summary>
    /// A raw press alone yields nothing until its raw release arrives, as in the third case. Two
    /// taps in one frame need four frames to play out, so the trailing empty frames are part of the
    /// case.
    /// </summary>
    public static TheoryData<string, Frame[], string> Cases => new()
    {
        { "a slow click passes through", [new(Down: true, Pressed: true, RawPresses: 1), new(Down: true), new(Released: true, RawReleases: 1), new()], "down held up -" },
        { "a click within one frame is split over two", [new(RawPresses: 1, RawReleases: 1), new(), new()], "down up -" },
        { "its raw release may come a frame late", [new(RawPresses: 1), new(RawReleases: 1), new(), new()], "- down up -" },
        { "two quick taps in one frame make two clicks", [new(RawPresses: 2, RawReleases: 2), new(), new(), new(), new()], "down up down up -" },
        { "a raw release left over from a seen click is not a tap", [new(Down: true, Pressed: true, RawPresses: 1), new(Released: true), new(RawReleases: 1), new()], "down up - -" },
        { "a real press during a tap's release frame is kept", [new(RawPresses: 1, RawReleases: 1), new(Down: true, Pressed: true), new(Down: true), new(Released: true)], "down up down up" },
    };

    [Theory, MemberData(nameof(Cases))]
    public void ClicksArriveAsPressThenRelease(string _, Frame[] frames, string expected) =>
        Assert.Equal(expected, Run(frames));
}
