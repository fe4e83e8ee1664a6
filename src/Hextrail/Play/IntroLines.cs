using Hextrail.Effects;
using Hextrail.Hub;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Play;

/// <summary>
/// The intro's two lines for a first-time player: how to move, until the first move is made, and
/// what to do, until the first solve. A line once learned stays away on every later visit.
/// </summary>
public sealed class IntroLines : Behaviour
{
    public const string ROLL_TEXT = "Drag or click to roll the prism";
    public const string COVER_TEXT = "Cover every hex";

    private const float FADE_SECONDS = 0.6f;

    public Label rollLine;
    public Label coverLine;

    private bool showRoll;
    private bool showCover;

    public static bool ShownIn(string scene) => scene == LevelManager.INTRO_SCENE;

    protected override void OnSceneStart()
    {
        showRoll = !Lessons.IsLearned(Lessons.ROLL);
        showCover = !Lessons.IsLearned(Lessons.COVER);
        rollLine.Color = rollLine.Color.WithAlpha(showRoll ? 1f : 0f);
        coverLine.Color = coverLine.Color.WithAlpha(showCover ? 1f : 0f);
    }

    protected override void OnFrame()
    {
        if (showRoll && FirstMoveMade)
        {
            showRoll = false;
            Lessons.Learn(Lessons.ROLL);
        }
        Fade(rollLine, showRoll);
        Fade(coverLine, showCover);
    }

    /// <summary>The main piece has laid a segment of its own; an opening shot's is none.</summary>
    private static bool FirstMoveMade =>
        Controller.players.Count > 0 && Controller.players[0].tailSegments.segments is var tail && tail.Count > TurnHistory.OpeningSegments(tail);

    private static void Fade(Label line, bool shown) =>
        line.Color = line.Color.WithAlpha(AlphaFade.Towards(line.Color.A, shown ? 1f : 0f, FADE_SECONDS));
}
