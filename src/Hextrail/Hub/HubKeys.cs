using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;
using Hextrail.Play;

namespace Hextrail.Hub;

/// <summary>
/// The keyboard in the hub, through the hub's own handlers and so behind the same input switch: Esc
/// goes a step back (collapses the board, else closes the console), Enter or Space on the
/// collapsed board expands it, as a click on it would. Alt+Enter stays the window's.
/// </summary>
public sealed class HubKeys : Behaviour
{
    protected override void OnFrame()
    {
        var manager = LevelManager.instance;
        if (manager == null) return;
        if (Input.KeyPressed(Key.Escape))
        {
            manager.OnDeselectButtonClicked();
            return;
        }
        bool confirm = Input.KeyPressed(Key.Space) || Input.KeyPressed(Key.Enter) && !KeyChords.Alt;
        if (confirm && !manager.levelSelectExpanded && !manager.consoleExpanded) manager.OnLevelSelectButtonClicked();
    }
}
