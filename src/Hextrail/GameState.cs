using Hextrail.Accessibility;
using Hextrail.Board;
using Hextrail.Hub;
using Hextrail.Journal;
using Hextrail.Play;
using Hextrail.Solver;
using Hextrail.Specials.Multipliers;
using Hextrail.Workshop;

namespace Hextrail;

/// <summary>The game's process-wide values, which live in statics of the classes that own them.</summary>
public static class GameState
{
    /// <summary>Puts every process-wide value back to its start-up state (tests call it before each case).</summary>
    public static void Reset()
    {
        HexUtilities.FLIP_SPEED = HexUtilities.START_FLIP_SPEED;
        LevelManager.ResetStatics();
        HubScreenEffects.ResetStatics();
        Glyphinator.ResetStatics();
        StoryConsole.ResetStatics();
        Journal.TextWriter.isActive = false;
        Controller.ResetStatics();
        SolutionFinder.ResetStatics();
        Multiplier.ResetStatics();
        AccessibilitySettings.ResetStatics();
        LevelWorkshop.ResetStatics();
        PlayerFolders.ResetStatics();
        LevelVerdicts.ResetStatics();
    }
}
