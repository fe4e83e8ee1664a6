using Hextrail.Hub;
using Hextrail.Hub.Build;
using Hextrail.Journal;
using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

namespace Hextrail.DevTools.Monkey;

/// <summary>
/// The hub's rules: at every rest some puzzle can be played; while the console is not sliding, its
/// panel is in exactly when the hub says the console is open; and a click inside the expanded
/// board's outline does not put the board back.
/// </summary>
internal sealed class HubWatch
{
    /// <summary>Frames after a click inside the outline in which the board must stay expanded: longer than a collapse takes.</summary>
    public const int CLICK_WATCH_FRAMES = 40;

    /// <summary>How far inside the outline, as a share of its size, a click counts: clear of its edge by a few pixels.</summary>
    private const float INSIDE = 0.97f;

    private bool boardTookClicks;
    private int watchFrames;
    private Vec2 watchedClick;

    /// <summary>The first hub rule the last frame broke, or null.</summary>
    public string Observe()
    {
        if (!GameView.HubAlone)
        {
            boardTookClicks = false;
            watchFrames = 0;
            return null;
        }
        return Playable() ?? Panel() ?? Board();
    }

    private static string Playable()
    {
        if (!GameView.HubReady || HubScreenEffects.consoleMoving) return null;
        var hexes = SceneObject.Find("levels")?.GetComponentsInChildren<LevelSelectHex>();
        if (hexes == null || hexes.Exists(h => h.levelStatus is LevelStatus.UNLOCKED or LevelStatus.COMPLETED)) return null;
        return "the hub is at rest with no puzzle to play: every hex is locked";
    }

    private static string Panel()
    {
        if (HubScreenEffects.consoleMoving || StoryConsole.consoleExpandedButton == null) return null;
        var at = StoryConsole.consoleExpandedButton.GetComponent<RectTransform>().AnchoredPosition;
        bool open = LevelManager.instance.consoleExpanded;
        if (open && at == HubScreenEffects.CONSOLE_SHOWN || !open && at == HubScreenEffects.CONSOLE_HIDDEN) return null;
        return $"the console's panel stands at {at} while the hub says the console is {(open ? "open" : "closed")}";
    }

    /// <summary>A click that the expanded board took inside its outline starts a watch; another click or Esc ends it.</summary>
    private string Board()
    {
        var manager = LevelManager.instance;
        string broken = null;
        if (watchFrames > 0)
        {
            if (Input.PointerWentDown || Input.KeyPressed(Key.Escape)) watchFrames = 0;
            else if (!manager.levelSelectExpanded) broken = $"the expanded board was put back by a click inside its outline at {watchedClick}";
            else watchFrames--;
        }
        // A control over the board (its close control) is the interface's, not the board's.
        bool onControl = EventSystem.Current is { IsPointerOverUI: true };
        if (boardTookClicks && Input.PointerWentDown && !onControl && InsideOutline(Input.PointerPosition))
        {
            watchFrames = CLICK_WATCH_FRAMES;
            watchedClick = Input.PointerPosition;
        }
        boardTookClicks = manager.levelSelectExpanded && LevelManager.HubInputOpen && LevelManager.container.ActiveSelf;
        return broken;
    }

    /// <summary>Whether a screen point lies inside the plate's outline as the camera shows it, a little in from its edge.</summary>
    private static bool InsideOutline(Vec2 point)
    {
        var board = HubScreenEffects.levelSelect.Transform;
        var corners = LevelSelectBoardBuilder.Outline()
            .Select(c => GameView.ScreenOf(board.TransformPoint(new Vec3(c.X * INSIDE, 0f, c.Z * INSIDE))))
            .ToArray();
        // Convex: inside when the point is on the same side of every edge.
        int sign = 0;
        for (int i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            float cross = (b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X);
            int side = Math.Sign(cross);
            if (side == 0) continue;
            if (sign != 0 && side != sign) return false;
            sign = side;
        }
        return true;
    }
}
