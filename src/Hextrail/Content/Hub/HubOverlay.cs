using Hextrail.Hub;
using Hextrail.Platform;

namespace Hextrail.Content.Hub;

/// <summary>
/// The hub's captions follow its state: the count of solved puzzles, a hint for what a click does
/// now, and the board's close control, shown while the board is expanded.
/// </summary>
public sealed class HubOverlay : Behaviour
{
    public const string IDLE_HINT = "Click the board to choose a puzzle  ·  click the console to read the journal";
    public const string EXPANDED_HINT = "Click a bright hex to play it  ·  click outside the board to put it back";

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
        var manager = LevelManager.instance;
        bool expanded = manager != null && manager.levelSelectExpanded;
        bool consoleOpen = manager != null && manager.consoleExpanded;
        hint.Text = consoleOpen ? "" : expanded ? EXPANDED_HINT : IDLE_HINT;
        boardClose.SetActive(expanded && !consoleOpen);
    }
}
