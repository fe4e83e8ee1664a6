using Hextrail.Board;
using Hextrail.Platform.Input;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Hub;

/// <summary>
/// The hex the player points at on the expanded board, with the mouse or with the keys: a ring
/// round it, and above it a caption with the puzzle's number and name when it can be played. The
/// mouse points by hovering; the keys step the ring from hex to hex and play the one it is on.
/// </summary>
public sealed class LevelSelectHighlight : Behaviour
{
    public SceneObject ring;
    public RectTransform caption;
    public Label captionText;
    public Canvas canvas;

    /// <summary>Where the caption stands on a hex, in the hex's own space: its top edge.</summary>
    public Vec3 captionAnchor;

    /// <summary>Canvas units between the hex and the caption.</summary>
    private const float CAPTION_GAP = 4f;

    private LevelSelectHex pointed;
    private Vec2 lastPointer;

    /// <summary>The keys put the ring where it is; the mouse takes it back by moving.</summary>
    private bool byKeys;

    /// <summary>The pointer has moved since the board last took input, so the ring follows it.</summary>
    private bool hovering;

    /// <summary>Up and down have no neighbour straight above or below: they take the two diagonals by turns.</summary>
    private bool leanLeft;

    protected override void OnFrame()
    {
        bool moved = Input.PointerPosition != lastPointer;
        lastPointer = Input.PointerPosition;
        if (!Live)
        {
            // A pointer left resting where the board comes up points at nothing: only a moving one hovers.
            hovering = false;
            if (!byKeys) pointed = null;
            Show(null);
            return;
        }
        if (moved)
        {
            hovering = true;
            byKeys = false;
        }
        if (hovering) pointed = HexUnderPointer();
        Show(pointed);
    }

    /// <summary>Shows the ring where play goes on when it shows nowhere yet; true when it already showed.</summary>
    public bool Reveal()
    {
        byKeys = true;
        hovering = false;
        if (pointed != null) return true;
        pointed = StartingHex();
        return false;
    }

    /// <summary>A move key: the ring goes to the hex beside it that way, where there is one.</summary>
    public void Step(int direction)
    {
        if (Reveal()) pointed = HexAt(pointed, direction) ?? pointed;
    }

    /// <summary>An arrow up or down: the two diagonals by turns, so that the ring keeps to its column.</summary>
    public void StepUpOrDown(bool up)
    {
        if (!Reveal()) return;
        var rightward = HexAt(pointed, up ? 1 : 5);
        var leftward = HexAt(pointed, up ? 2 : 4);
        var next = leanLeft ? leftward ?? rightward : rightward ?? leftward;
        if (next == null) return;
        leanLeft = next == rightward;
        pointed = next;
    }

    /// <summary>Enter: plays the hex the ring is on, as a click on it would.</summary>
    public void Choose()
    {
        if (Reveal()) LevelSelectInputManager.Choose(pointed);
    }

    private static bool Live
    {
        get
        {
            var manager = LevelManager.instance;
            return manager != null && manager.levelSelectExpanded && !manager.consoleExpanded && LevelManager.HubInputOpen
                && LevelManager.container is { ActiveSelf: true };
        }
    }

    private void Show(LevelSelectHex hex)
    {
        ring.SetActive(hex != null);
        bool named = hex != null && hex.levelStatus is LevelStatus.UNLOCKED or LevelStatus.COMPLETED;
        caption.SceneObject.SetActive(named);
        if (hex == null) return;
        ring.Transform.LocalPosition = hex.Transform.LocalPosition;
        if (!named) return;

        captionText.Text = $"{hex.Transform.GetSiblingIndex() + 1}  ·  {hex.SceneObject.Name}";
        var top = Camera.Main.WorldToScreenPoint(hex.Transform.TransformPoint(captionAnchor));
        var size = caption.SizeDelta;
        var room = canvas.Size;
        var at = new Vec2(top.X, top.Y) / canvas.ScaleFactor + new Vec2(0f, CAPTION_GAP);
        // Kept on the screen: a hex of the top row may have no room above it.
        caption.AnchoredPosition = new Vec2(Math.Clamp(at.X, size.X / 2f, room.X - size.X / 2f), Math.Min(at.Y, room.Y - size.Y));
    }

    private static LevelSelectHex HexUnderPointer()
    {
        if (!Physics.Raycast(Camera.Main.ScreenPointToRay(Input.PointerPosition), out var hit)) return null;
        return hit.SceneObject.GetComponent<LevelSelectHex>();
    }

    /// <summary>Where play goes on: the puzzle just left, else the first one waiting to be solved, else the first.</summary>
    private static LevelSelectHex StartingHex()
    {
        if (LevelManager.currentScene != null && LevelManager.HexNamed(LevelManager.currentScene) is { } last) return last;
        var hexes = SceneObject.Find("levels").GetComponentsInChildren<LevelSelectHex>();
        return hexes.Find(h => h.levelStatus == LevelStatus.UNLOCKED && !LevelManager.solvedPuzzles.Contains(h.SceneObject.Name)) ?? hexes[0];
    }

    /// <summary>The puzzle's hex beside another in a direction, or null where the board has none.</summary>
    private static LevelSelectHex HexAt(LevelSelectHex from, int direction)
    {
        var target = HexCoord.FromWorld(from.Transform.LocalPosition).Neighbour(direction);
        foreach (var child in from.Transform.Parent.Children)
            if (HexCoord.FromWorld(child.LocalPosition) == target) return child.SceneObject.GetComponent<LevelSelectHex>();
        return null;
    }
}
