using Hextrail.Board;
using Hextrail.Hub;
using Hextrail.Hub.Build;
using Hextrail.Launch;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Play;

namespace Hextrail.Cycles;

/// <summary>
/// Level cycles over a save with every puzzle solved: through the board into a puzzle and back,
/// most solved again by their stored solution (each makes a glyph that no unlock sequence flies),
/// every fourth left by the back button.
/// </summary>
internal sealed class Replays
{
    private const int PATIENCE = 60 * 60;

    private readonly HeadlessHost host;

    public Replays(HeadlessHost host) => this.host = host;

    /// <summary>One cycle; returns how it ended, "solved again" or "left".</summary>
    public string Cycle(string puzzle, bool leave)
    {
        Wait(() => HubRest.AtRest, "the hub to rest");
        if (!LevelManager.instance.levelSelectExpanded)
        {
            host.Click(HubRest.ScreenOf(HubScreenEffects.levelSelect.Transform.Position));
            Wait(() => LevelManager.instance.levelSelectExpanded && LevelManager.inputEnabled, "the board to expand");
        }
        var hex = LevelManager.HexNamed(puzzle);
        host.Click(HubRest.ScreenOf(hex.Transform.TransformPoint(new Vec3(0f, LevelSelectBoardBuilder.HEX_HEIGHT, 0f))));
        Wait(() => HubRest.MoveReady, $"\"{puzzle}\" to take a move");
        if (leave) Leave();
        else Solve(puzzle);
        Wait(() => Scenes.GetLoaded(puzzle) == null && HubRest.AtRest, $"\"{puzzle}\" to hand back to the hub");
        return leave ? "left" : "solved again";
    }

    private void Solve(string puzzle)
    {
        foreach (int direction in LevelRoutes.For(puzzle))
        {
            Wait(() => HubRest.MoveReady || !HubRest.InLevel || Controller.isLevelTransitioning, $"a move in \"{puzzle}\"");
            if (!HubRest.MoveReady) return;
            int covered = HubRest.Covered;
            host.Click(HubRest.ScreenOf(Controller.players[0].Transform.Position + HexUtilities.movementDeltas[direction]));
            Wait(() => HubRest.Covered > covered || !HubRest.InLevel || Controller.isLevelTransitioning, $"a move in \"{puzzle}\" to land");
        }
    }

    private void Leave()
    {
        UiLayout.RefreshAll();
        var back = SceneObject.Find("backButton").GetComponent<RectTransform>().ScreenRect.Center;
        host.Click(back);
        host.RunFrames(10);
        host.Click(back);
    }

    private void Wait(Func<bool> condition, string what)
    {
        if (!host.RunUntil(condition, PATIENCE)) throw new InvalidOperationException($"waited a minute of game time for {what}");
    }
}
