using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Hub;

/// <summary>
/// The hub's captions follow its state: the count of solved puzzles, a hint for what a click does
/// now, and the board's close control, shown while the expanded board waits for a click.
/// </summary>
public sealed class HubOverlay : Behaviour
{
    public const string IDLE_HINT = "Click the board or press Enter to choose a puzzle  ·  click the console to read the journal";
    public const string EXPANDED_HINT = "Click a bright hex, or pick one with the arrows and Enter  ·  click outside the board or press Esc to put it back";

    public Label progress;
    public Label hint;
    public SceneObject boardClose;

    private int shownCount = -1;

    protected override void OnFrame()
    {
        int solved = LevelManager.solvedPuzzles.Count;
        if (solved != shownCount)
        {
            shownCount = solved;
            progress.Text = $"{Math.Min(solved, LevelManager.NUM_PUZZLES)} / {LevelManager.NUM_PUZZLES} solved";
        }
        // Hints and the close control only while a click would act: not during a transition.
        var manager = LevelManager.instance;
        bool live = manager != null && LevelManager.HubInputOpen && !manager.consoleExpanded;
        bool expanded = manager != null && manager.levelSelectExpanded;
        hint.Text = !live ? "" : expanded ? EXPANDED_HINT : IDLE_HINT;
        boardClose.SetActive(live && expanded);
    }
}
