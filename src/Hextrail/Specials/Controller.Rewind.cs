namespace Hextrail.Play;

public sealed partial class Controller
{
    /// <summary>Undoes moves back to the tapped tail segment. Placeholder: rewinds nothing yet.</summary>
    public void AttemptRewindPlayers()
    {
    }
}
