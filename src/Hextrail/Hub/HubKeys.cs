using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;
using Hextrail.Play;

namespace Hextrail.Hub;

/// <summary>
/// The keyboard in the hub, through the hub's own handlers and so behind the same input switch: Esc
/// goes a step back (collapses the board, else closes the console), Enter or Space on the
/// collapsed board expands it, as a click on it would. On the expanded board the arrows and the
/// six move keys step the highlight from hex to hex, and Enter or Space plays the one it is on.
/// Alt+Enter stays the window's.
/// </summary>
public sealed class HubKeys : Behaviour
{
    public LevelSelectHighlight highlight;

    protected override void OnFrame()
    {
        var manager = LevelManager.instance;
        if (manager == null) return;
        if (Input.KeyPressed(Key.Escape))
        {
            manager.OnDeselectButtonClicked();
            return;
        }
        if (!LevelManager.HubInputOpen || manager.consoleExpanded) return;

        bool confirm = Input.KeyPressed(Key.Space) || Input.KeyPressed(Key.Enter) && !KeyChords.Alt;
        if (!manager.levelSelectExpanded)
        {
            if (!confirm) return;
            manager.OnLevelSelectButtonClicked();
            highlight.Reveal();
            return;
        }
        if (confirm) highlight.Choose();
        else if (Input.KeyPressed(Key.Up)) highlight.StepUpOrDown(up: true);
        else if (Input.KeyPressed(Key.Down)) highlight.StepUpOrDown(up: false);
        else if (Input.KeyPressed(Key.Right)) highlight.Step(0);
        else if (Input.KeyPressed(Key.Left)) highlight.Step(3);
        else if (MoveKeys.Pressed() is var direction and >= 0) highlight.Step(direction);
    }
}
