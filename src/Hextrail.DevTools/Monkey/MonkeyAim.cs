using Hextrail.Board;
using Hextrail.Hub;
using Hextrail.Hub.Build;
using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Play;

namespace Hextrail.DevTools.Monkey;

/// <summary>
/// Where the monkey points: at the pieces and the hexes beside them, at tail segments, at the
/// hub's hexes and controls, at the interface's controls, or anywhere on the screen. Every
/// choice comes from the monkey's own random source.
/// </summary>
internal sealed class MonkeyAim
{
    /// <summary>Erasing starts the game over; it is pressed, but seldom, so that runs get far.</summary>
    private static readonly Dictionary<string, float> CONTROL_WEIGHTS = new()
    {
        ["eraseDataButton"] = 0.15f,
        ["confirmEraseDataButton"] = 0.5f,
        // Stretched behind the level to cancel the back button: every miss lands on it anyway.
        ["backButtonCancel"] = 0.2f,
    };

    private readonly Random random;

    public MonkeyAim(Random random) => this.random = random;

    public Vec2 Anywhere() => new(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);

    /// <summary>A point within <paramref name="radius"/> pixels of another, as an imprecise finger lands.</summary>
    public Vec2 Near(Vec2 point, float radius)
    {
        float angle = random.NextSingle() * MathF.Tau, distance = MathF.Sqrt(random.NextSingle()) * radius;
        return point + new Vec2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
    }

    /// <summary>Mostly the first piece, the one clicks are measured from; sometimes any other active one.</summary>
    public Player Piece()
    {
        var players = Controller.players;
        if (players.Count == 1 || random.NextSingle() < 0.75f) return players[0];
        var active = players.FindAll(p => p.SceneObject.ActiveInHierarchy);
        return active.Count > 0 ? active[random.Next(active.Count)] : players[0];
    }

    public static Vec2 ScreenOf(Player piece) => GameView.ScreenOf(piece.Transform.Position);

    /// <summary>The centre of the hex beside the piece in direction 0..5.</summary>
    public static Vec2 Beside(Player piece, int direction) =>
        GameView.ScreenOf(piece.Transform.Position + HexUtilities.movementDeltas[direction]);

    public Vec2 BesideAnyWay(Player piece) => Beside(piece, random.Next(6));

    /// <summary>A laid segment of any piece's tail (the newest more often), or null while every tail is empty.</summary>
    public Vec2? TailSegment()
    {
        var tails = Controller.players.FindAll(p => p.tailSegments.segments.Count > 0);
        if (tails.Count == 0) return null;
        var segments = tails[random.Next(tails.Count)].tailSegments.segments;
        int index = random.NextSingle() < 0.4f ? segments.Count - 1 : random.Next(segments.Count);
        return GameView.ScreenOf(segments[index].Transform.Position);
    }

    /// <summary>A point on a live, interactable control of any loaded scene, or null when none shows.</summary>
    public Vec2? Control()
    {
        var controls = new List<(Rect rect, float weight)>();
        UiLayout.RefreshAll();
        foreach (var scene in Scenes.Loaded)
            foreach (var root in scene.Roots)
                foreach (var control in root.GetComponentsInChildren<Selectable>())
                {
                    if (!control.Interactable || control.SceneObject.GetComponent<RectTransform>() is not { } rect) continue;
                    controls.Add((rect.ScreenRect, CONTROL_WEIGHTS.GetValueOrDefault(control.SceneObject.Name, 1f)));
                }
        if (controls.Count == 0) return null;
        float pick = random.NextSingle() * controls.Sum(c => c.weight);
        foreach (var (rect, weight) in controls)
        {
            pick -= weight;
            if (pick <= 0f) return InsideOf(rect);
        }
        return InsideOf(controls[^1].rect);
    }

    /// <summary>The named control's middle, or null when it does not show.</summary>
    public static Vec2? ControlNamed(string name)
    {
        if (SceneObject.Find(name)?.GetComponent<RectTransform>() is not { } rect) return null;
        UiLayout.RefreshAll();
        return rect.ScreenRect.Center;
    }

    /// <summary>Where a hub object (the board, the console, the backdrop) shows, or null when it is hidden.</summary>
    public static Vec2? HubObject(string name) =>
        SceneObject.Find(name) is { } found ? GameView.ScreenOf(found.Transform.Position) : null;

    /// <summary>
    /// A puzzle hex that can be entered, chosen as a player would: often an unsolved one, often the
    /// one entered least so far (so that a long run visits every level), sometimes any. Null when none can be.
    /// </summary>
    public Vec2? PlayableHex(Func<string, int> entries)
    {
        var playable = Hexes(h => h.levelStatus is LevelStatus.UNLOCKED or LevelStatus.COMPLETED && Scenes.IsRegistered(h.SceneObject.Name));
        if (playable.Count == 0) return null;
        var unsolved = playable.FindAll(h => !LevelManager.solvedPuzzles.Contains(h.SceneObject.Name));
        float roll = random.NextSingle();
        var pool = roll < 0.5f && unsolved.Count > 0 ? unsolved : playable;
        if (roll < 0.8f)
        {
            int least = pool.Min(h => entries(h.SceneObject.Name));
            pool = pool.FindAll(h => entries(h.SceneObject.Name) == least);
        }
        return TopOf(pool[random.Next(pool.Count)]);
    }

    /// <summary>A point along the screen's edges, clear of the board: the backdrop behind everything.</summary>
    public Vec2 Edge()
    {
        float along = random.NextSingle();
        return random.Next(4) switch
        {
            0 => new Vec2(along * Screen.Width, Screen.Height * 0.96f),
            1 => new Vec2(along * Screen.Width, Screen.Height * 0.04f),
            2 => new Vec2(Screen.Width * 0.03f, along * Screen.Height),
            _ => new Vec2(Screen.Width * 0.97f, along * Screen.Height),
        };
    }

    /// <summary>Any point of the board's plate, between its hexes as often as on them: the outline scaled in by a random share.</summary>
    public Vec2 OnPlate()
    {
        var outline = LevelSelectBoardBuilder.Outline();
        int k = random.Next(outline.Length);
        var between = Vector3.Lerp(outline[k], outline[(k + 1) % outline.Length], random.NextSingle()) * random.NextSingle();
        return GameView.ScreenOf(HubScreenEffects.levelSelect.Transform.TransformPoint(between with { Y = 0f }));
    }

    /// <summary>Any puzzle hex, locked ones included, or null when the board is hidden.</summary>
    public Vec2? AnyHex()
    {
        var all = Hexes(_ => true);
        return all.Count == 0 ? null : TopOf(all[random.Next(all.Count)]);
    }

    private static List<LevelSelectHex> Hexes(Predicate<LevelSelectHex> which) =>
        SceneObject.Find("levels")?.GetComponentsInChildren<LevelSelectHex>().FindAll(which) ?? new List<LevelSelectHex>();

    private static Vec2 TopOf(LevelSelectHex hex) =>
        GameView.ScreenOf(hex.Transform.TransformPoint(new Vec3(0f, LevelSelectBoardBuilder.HEX_HEIGHT, 0f)));

    private Vec2 InsideOf(Rect rect) =>
        new(rect.X + rect.Width * (0.15f + 0.7f * random.NextSingle()), rect.Y + rect.Height * (0.15f + 0.7f * random.NextSingle()));
}
