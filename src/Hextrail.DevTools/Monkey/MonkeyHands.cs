using Hextrail.Hub;
using Hextrail.Launch;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Play;
using Hextrail.Puzzle;

namespace Hextrail.DevTools.Monkey;

/// <summary>
/// The monkey's hands: one gesture after another, each chosen from what the game shows when the
/// last one ended. Most land where a player's would (the first piece and the hexes beside it,
/// tail segments, the hub's playable hexes, the console's controls), some anywhere, and some
/// during fades and transitions. On some visits it plays the level's stored solution, with drags
/// and clicks of its own choosing, so that a run solves puzzles, unlocks more and reaches the end.
/// </summary>
internal sealed class MonkeyHands
{
    /// <summary>Keys the game or its comforts listen to, and a few it does not. S is left out: it writes a screenshot file.</summary>
    private static readonly Key[] KEYS =
    {
        Key.Left, Key.Right, Key.Up, Key.Down, Key.Space, Key.Enter, Key.Escape, Key.Backspace, Key.Tab,
        Key.U, Key.Z, Key.Y, Key.R, Key.H, Key.A, Key.D, Key.E, Key.Q, Key.W, Key.X, Key.F1, Key.F11,
    };

    private static readonly Key[] MODIFIERS = { Key.LeftControl, Key.LeftShift, Key.LeftAlt, Key.RightControl };

    /// <summary>Frames a visit to a level lasts at most before the monkey heads for the back button: 2 minutes.</summary>
    public const int LONGEST_VISIT = 7200;

    private readonly Random random;
    private readonly MonkeyAim aim;
    private readonly Func<string, int> entries;
    private readonly Dictionary<string, IReadOnlyList<int>> routes = new();
    private readonly int longestVisit;
    private IEnumerator<FrameStep> gesture;
    private Controller plannedFor;
    private RouteFollower follower;
    private int visitFrames, visitBudget, consoleFrames;

    /// <param name="entries">How often each level has been entered so far.</param>
    /// <param name="longestVisit">Frames a visit to a level lasts at most; the shortest lasts a twelfth of it, and the console is left after an eighth.</param>
    public MonkeyHands(Random random, Func<string, int> entries, int longestVisit)
    {
        this.random = random;
        this.entries = entries;
        this.longestVisit = longestVisit;
        aim = new MonkeyAim(random);
    }

    /// <summary>Runs one frame of the current gesture, choosing the next one when it has ended.</summary>
    public void Act(HeadlessHost host)
    {
        while (gesture == null || !gesture.MoveNext())
        {
            // A drag may end with the button still down; a real button comes up before it goes down again.
            var next = Choose();
            gesture = (ButtonDown ? Gestures.Release().Concat(next) : next).GetEnumerator();
        }
        gesture.Current(host);
        if (GameView.InLevel) visitFrames++;
        if (GameView.ConsoleOpen) consoleFrames++;
        else consoleFrames = 0;
    }

    private static bool ButtonDown => (Input.PointerHeld || Input.PointerWentDown) && !Input.PointerWentUp;

    private IEnumerable<FrameStep> Choose()
    {
        if (GameView.InLevel) return InLevel();
        if (!GameView.HubReady) return Meanwhile();
        if (GameView.ConsoleOpen) return InConsole();
        return GameView.BoardExpanded ? OnBoard() : OnCollapsedHub();
    }

    // ---- in a level ----

    private IEnumerable<FrameStep> InLevel()
    {
        if (Controller.instance != plannedFor) PlanVisit();
        if (Controller.isLevelTransitioning) return Meanwhile();
        if (visitFrames > visitBudget) return Leave();
        if (follower is { Abandoned: false, Finished: false })
        {
            if (!GameView.MoveReady) return WhileBusy();
            if (follower.NextMove(GameView.Covered) is int direction) return RouteMove(direction);
        }
        return Wander();
    }

    /// <summary>On entering a level: how long to stay, and whether to play its solution (more often when it is still unsolved).</summary>
    private void PlanVisit()
    {
        plannedFor = Controller.instance;
        visitFrames = 0;
        visitBudget = random.Next(longestVisit / 12, longestVisit);
        string level = GameView.LevelName;
        float solveChance = level == LevelManager.FINAL_SCENE ? 0.8f : LevelManager.solvedPuzzles.Contains(level) ? 0.2f : 0.65f;
        // A player's level has no shipped route: the monkey wanders there.
        follower = random.NextSingle() < solveChance && LevelFiles.Has(level) ? new RouteFollower(RouteOf(level)) : null;
    }

    private IReadOnlyList<int> RouteOf(string level)
    {
        if (!routes.TryGetValue(level, out var route)) routes[level] = route = LevelRoutes.For(level);
        return route;
    }

    /// <summary>One move of the solution: a click on the hex to land on, or a drag that tilts past the flipping point and holds still until the flip has landed.</summary>
    private IEnumerable<FrameStep> RouteMove(int direction)
    {
        var piece = Controller.players[0];
        var from = MonkeyAim.ScreenOf(piece);
        var to = MonkeyAim.Beside(piece, direction);
        if (random.NextSingle() < 0.5f) return Gestures.Click(aim.Near(to, 12f));
        var way = Vector2.Normalize(to - from);
        int frames = random.Next(5, 9);
        float perFrame = 6f + random.NextSingle() * 24f;
        var start = aim.Near(from, 15f);
        return Gestures.Drag(start, start + way * perFrame * frames, frames, heldAfter: random.Next(16, 30), release: true);
    }

    /// <summary>While a piece moves: mostly waiting, sometimes clicks the board cannot take yet.</summary>
    private IEnumerable<FrameStep> WhileBusy()
    {
        float roll = random.NextSingle();
        if (roll < 0.15f) return Gestures.Click(aim.Near(aim.BesideAnyWay(aim.Piece()), 10f));
        if (roll < 0.25f) return Gestures.Hover(aim.Anywhere());
        return Gestures.Idle(random.Next(1, 6));
    }

    private IEnumerable<FrameStep> Leave()
    {
        var back = MonkeyAim.ControlNamed("backButton");
        if (back == null || random.NextSingle() < 0.25f)
            return Gestures.Tap(Key.Escape).Concat(Gestures.Idle(random.Next(2, 20))).Concat(Gestures.Tap(Key.Escape));
        return Gestures.Click(back.Value).Concat(Gestures.Idle(random.Next(2, 30))).Concat(Gestures.Click(back.Value));
    }

    /// <summary>Play as a restless player does: moves every way, drags of every length, taps on tails, double clicks, keys.</summary>
    private IEnumerable<FrameStep> Wander()
    {
        var piece = aim.Piece();
        var centre = MonkeyAim.ScreenOf(piece);
        switch (Pick(22, 20, 8, 4, 3, 5, 3, 2, 8, 2, 2, 1, 3, 10, 4))
        {
            case 0: return Gestures.Click(aim.Near(aim.BesideAnyWay(piece), 20f));
            case 1: return AnyDrag(centre);
            case 2: return aim.TailSegment() is { } segment ? Gestures.Click(aim.Near(segment, 8f)) : Gestures.Idle(1);
            case 3: return Gestures.DoubleClick(aim.Near(aim.TailSegment() ?? aim.BesideAnyWay(piece), 10f));
            case 4: return Gestures.Click(aim.Near(centre, 35f));
            case 5: return Gestures.Click(aim.Anywhere());
            case 6: return Gestures.Hold(aim.Anywhere(), random.Next(5, 60));
            case 7: return MonkeyAim.ControlNamed("backButton") is { } back ? Gestures.Click(back) : Gestures.Tap(Key.Escape);
            case 8: return Gestures.Tap(AnyKey());
            case 9: return Gestures.Chord(MODIFIERS[random.Next(MODIFIERS.Length)], AnyKey());
            case 10: return Gestures.LeanOn(AnyKey(), random.Next(10, 90));
            case 11: return Gestures.Scroll(aim.Anywhere(), random.Next(-3, 4));
            case 12: return aim.Control() is { } control ? Gestures.Click(control) : Gestures.Idle(1);
            case 13: return Gestures.Idle(random.Next(1, 30));
            default: return Gestures.Flurry(Enumerable.Range(0, random.Next(2, 6)).Select(_ => aim.Near(aim.BesideAnyWay(piece), 20f)).ToList());
        }
    }

    /// <summary>A drag from near the piece: any way, from a few pixels to far off the board, fast or slow, sometimes held still before letting go.</summary>
    private IEnumerable<FrameStep> AnyDrag(Vec2 centre)
    {
        var start = aim.Near(centre, 30f);
        float angle = random.NextSingle() * MathF.Tau;
        float length = random.NextSingle() < 0.3f ? random.Next(2, 40) : random.Next(40, 500);
        var end = start + new Vec2(MathF.Cos(angle), MathF.Sin(angle)) * length;
        int frames = random.Next(1, 45);
        int heldAfter = random.NextSingle() < 0.3f ? random.Next(1, 60) : 0;
        return Gestures.Drag(start, end, frames, heldAfter, release: random.NextSingle() < 0.97f);
    }

    // ---- in the hub ----

    private IEnumerable<FrameStep> OnCollapsedHub()
    {
        switch (Pick(45, 20, 8, 8, 7, 7, 5))
        {
            case 0: return ClickOn(MonkeyAim.HubObject("levelSelect"));
            case 1: return ClickOn(MonkeyAim.HubObject("consoleImage"));
            case 2: return ClickOn(aim.Control());
            case 3: return Gestures.Click(aim.Anywhere());
            case 4: return Gestures.Tap(AnyKey());
            case 5: return Gestures.Idle(random.Next(1, 30));
            default: return MonkeyAim.HubObject("levelSelect") is { } board ? Gestures.DoubleClick(board) : Gestures.Idle(1);
        }
    }

    private IEnumerable<FrameStep> OnBoard()
    {
        switch (Pick(55, 6, 8, 8, 8, 5, 5, 5, 8))
        {
            case 0: return aim.PlayableHex(entries) is { } hex ? Gestures.Click(aim.Near(hex, 6f)) : Gestures.Idle(1);
            case 1: return ClickOn(aim.AnyHex());
            case 2: return Gestures.Click(aim.Edge());
            case 3: return ClickOn(aim.Control());
            case 4: return Gestures.Click(aim.Anywhere());
            case 5: return Gestures.Tap(AnyKey());
            case 6: return Gestures.Idle(random.Next(1, 30));
            case 7: return aim.PlayableHex(entries) is { } twice ? Gestures.DoubleClick(twice) : Gestures.Idle(1);
            default: return Gestures.Click(aim.OnPlate());
        }
    }

    /// <summary>Pages, chapters, settings and sliders; after a while more and more often the close control.</summary>
    private IEnumerable<FrameStep> InConsole()
    {
        if (consoleFrames > longestVisit / 8 && random.NextSingle() < 0.3f) return ClickOn(MonkeyAim.ControlNamed("journalEntryClose"));
        switch (Pick(60, 8, 8, 6, 6, 6))
        {
            case 0: return ClickOn(aim.Control());
            case 1: return Gestures.Scroll(aim.Control() ?? aim.Anywhere(), random.Next(-4, 5));
            case 2:
                var from = aim.Control() ?? aim.Anywhere();
                return Gestures.Drag(from, aim.Near(from, 300f), random.Next(2, 30), random.Next(0, 10), release: true);
            case 3: return Gestures.Tap(AnyKey());
            case 4: return Gestures.Click(aim.Anywhere());
            default: return Gestures.Idle(random.Next(1, 30));
        }
    }

    // ---- fades, loads and transitions ----

    /// <summary>While nothing takes input: mostly waiting, sometimes the clicks and keys an impatient player gives.</summary>
    private IEnumerable<FrameStep> Meanwhile()
    {
        switch (Pick(65, 15, 5, 5, 5, 5))
        {
            case 0: return Gestures.Idle(random.Next(1, 10));
            case 1: return Gestures.Click(aim.Anywhere());
            case 2: return ClickOn(aim.Control());
            case 3: return Gestures.Tap(AnyKey());
            case 4: return GameView.InLevel ? Gestures.Click(aim.BesideAnyWay(aim.Piece())) : Gestures.DoubleClick(aim.Anywhere());
            default: return Gestures.Hover(aim.Anywhere());
        }
    }

    // ---- choosing ----

    private IEnumerable<FrameStep> ClickOn(Vec2? target) => target is { } at ? Gestures.Click(at) : Gestures.Idle(1);

    private Key AnyKey() => KEYS[random.Next(KEYS.Length)];

    /// <summary>An index chosen with the given weights.</summary>
    private int Pick(params int[] weights)
    {
        int roll = random.Next(weights.Sum());
        for (int i = 0; i < weights.Length; i++)
        {
            roll -= weights[i];
            if (roll < 0) return i;
        }
        return weights.Length - 1;
    }
}
