using Hextrail.Hub;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Play;

namespace Hextrail.DevTools.Monkey;

/// <summary>
/// A seeded monkey at the controls of a headless game: every frame its hands give the input, the
/// frame runs, and the rules that must always hold are checked. Its random source is its own, so
/// the game's Rand draws exactly what it would in a run played by hand.
/// </summary>
public sealed class MonkeySession : IDisposable
{
    private readonly HeadlessHost host;
    private readonly MonkeyHands hands;
    private readonly Invariants invariants = new();

    /// <param name="longestVisit">Frames a visit to a level lasts at most: shorter makes a short run see more levels.</param>
    public MonkeySession(int seed, HeadlessHost host, int longestVisit = MonkeyHands.LONGEST_VISIT)
    {
        this.host = host;
        hands = new MonkeyHands(new Random(seed), Tally.EntriesOf, longestVisit);
    }

    public MonkeyTally Tally { get; } = new();

    /// <summary>The first broken rule, with the frame and the place it was found in; null while all hold.</summary>
    public string Violation { get; private set; }

    /// <summary>One frame. False once a rule is broken or the game has asked to quit.</summary>
    public bool Step()
    {
        if (Violation != null || Application.QuitRequested) return false;
        string broken;
        try
        {
            hands.Act(host);
            Tally.Observe();
            broken = invariants.Check();
        }
        catch (Exception e)
        {
            broken = $"exception: {e}";
        }
        if (broken == null) return true;
        Violation = $"frame {Time.FrameCount} ({Time.Now:0.00} s of game time), {Where()}: {broken}";
        Tally.Violations++;
        return false;
    }

    public void Dispose() => invariants.Detach();

    private static string Where()
    {
        if (GameView.InLevel) return $"in \"{GameView.LevelName}\" with {GameView.Covered} of {Controller.levelHexCount} hexes covered";
        if (GameView.ConsoleOpen) return "in the hub with the console open";
        if (GameView.HubAlone) return GameView.BoardExpanded ? "in the hub on the expanded board" : "in the hub";
        return $"between scenes ({string.Join(", ", Scenes.Loaded.Select(s => s.Name))} loaded, {LevelManager.currentScene ?? "no level"} current)";
    }
}
