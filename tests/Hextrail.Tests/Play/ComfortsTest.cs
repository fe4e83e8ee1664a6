using System.Globalization;
using System.Text;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Tests.Specials;

namespace Hextrail.Tests.Play;

/// <summary>Keys as a player types them, each waited out until the board is still, and the board written down to compare.</summary>
public abstract class ComfortsTest : SpecialsTest
{
    protected void Press(Key key)
    {
        Host.PressKey(key);
        Rest();
    }

    /// <summary>A key pressed while modifiers are held, as Ctrl+Z is.</summary>
    protected void Chord(Key key, params Key[] modifiers)
    {
        foreach (var modifier in modifiers) Host.HoldKey(modifier);
        Host.PressKey(key);
        foreach (var modifier in modifiers) Host.ReleaseKey(modifier);
        Rest();
    }

    /// <summary>Still, and one frame more: a spare piece released by the last move takes its place under it on the next frame.</summary>
    protected void Rest()
    {
        Settle();
        Host.RunFrame();
    }

    protected static LevelKeys Keys => SceneObject.Find("levelKeys").GetComponent<LevelKeys>();

    /// <summary>
    /// Everything a player could tell apart: each piece's hex and turn, each tail segment's hex, turn
    /// and path model, where the head under each piece is, and no stray segment left in the scene.
    /// </summary>
    protected static string Board()
    {
        var text = new StringBuilder();
        foreach (var player in Controller.players)
        {
            text.Append(player.SceneObject.Name).Append(' ').Append(HexOf(player)).Append(' ').Append(Angles(player.SceneObject)).Append(':');
            foreach (var segment in player.tailSegments.segments) text.Append(' ').Append(Segment(segment));
            // The head's turn follows the last flip, forwards or back, so only its place is the board's.
            text.Append(" head ").Append(HexOf(player.tailSegments.segmentBeneathPlayer)).Append('\n');
        }
        int laid = Controller.players.Sum(p => p.tailSegments.segments.Count);
        text.Append("segments in the scene: ").Append(Scenes.ActiveScene.Roots.Count(r => r.Name == TailSegments.BODY_NAME) - laid);
        return text.ToString();
    }

    private static string Segment(SceneObject segment)
    {
        string model = string.Join("", segment.Transform.Children.Where(c => c.SceneObject.GetComponent<MeshRenderer>() is { Enabled: true }).Select(c => c.SceneObject.Tag));
        return $"{HexOf(segment)}/{Angles(segment)}/{model}";
    }

    private static string Angles(SceneObject obj)
    {
        var e = obj.Transform.EulerAngles;
        return string.Join(",", new[] { e.X, e.Y, e.Z }.Select(a => ((int)MathF.Round(a) % 360).ToString(CultureInfo.InvariantCulture)));
    }
}
