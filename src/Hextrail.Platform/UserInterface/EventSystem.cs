namespace Hextrail.Platform.UserInterface;

using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;

/// <summary>
/// The user-interface event system of a scene: which element the pointer is over and which one is
/// selected. It processes the pointer once per frame, before the behaviours' frame steps: hover,
/// presses (which select), clicks (down and up on the same button), drags for sliders and scroll
/// views, and the wheel for scroll views.
/// </summary>
public sealed class EventSystem : Behaviour
{
    /// <summary>Pixels the pointer must travel before a press inside a scroll view becomes a scroll.</summary>
    public const float DRAG_THRESHOLD = 8f;

    private static readonly List<EventSystem> systems = new();

    private Selectable hovered;
    private Selectable pressed;
    private IDragHandler dragging;
    private ScrollView dragCandidate;
    private Vec2 pressPosition;

    /// <summary>The event system of the loaded scenes (the most recently created live one).</summary>
    public static EventSystem Current
    {
        get
        {
            for (int i = systems.Count - 1; i >= 0; i--)
                if (systems[i].IsLive) return systems[i];
            return null;
        }
    }

    /// <summary>The object of the topmost UI graphic under the pointer this frame, or null.</summary>
    public SceneObject PointerOver { get; internal set; }

    /// <summary>The control (else the element) last pressed, kept until a press elsewhere; null after a press on nothing.</summary>
    public SceneObject Selected { get; internal set; }

    public bool IsPointerOverUI => PointerOver != null;

    protected internal override void OnCreated() => systems.Add(this);

    protected internal override void OnDestroyed() => systems.Remove(this);

    internal static void ProcessFrame()
    {
        var current = Current;
        if (current == null) return;
        UiLayout.RefreshAll();
        current.Process(Input.PointerPosition);
    }

    private void Process(Vec2 pointer)
    {
        var hit = UiTree.Hit(pointer)?.SceneObject;
        PointerOver = hit;
        Hover(Nearest<Selectable>(hit));

        if (Input.PointerWentDown) PointerDown(hit, pointer);
        else if (Input.PointerHeld) PointerHeld(pointer);
        if (Input.PointerWentUp) PointerUp(hit);
        if (Input.ScrollDelta != 0f && Nearest<ScrollView>(hit) is { IsLive: true } scroll) scroll.Scroll(Input.ScrollDelta);
    }

    private void Hover(Selectable control)
    {
        if (hovered == control) return;
        if (hovered != null) hovered.IsHovered = false;
        hovered = control;
        if (control != null) control.IsHovered = true;
    }

    private void PointerDown(SceneObject hit, Vec2 pointer)
    {
        EndPress();
        var control = Nearest<Selectable>(hit);
        Selected = control?.SceneObject ?? hit;
        pressPosition = pointer;
        if (control is { CanInteract: true })
        {
            pressed = control;
            control.IsPressed = true;
            if (control is IDragHandler handler) StartDrag(handler, pointer);
        }
        if (dragging == null && Nearest<ScrollView>(hit) is { IsLive: true } scroll) dragCandidate = scroll;
    }

    private void PointerHeld(Vec2 pointer)
    {
        if (dragging == null && dragCandidate != null && Vec2.Distance(pointer, pressPosition) >= DRAG_THRESHOLD)
        {
            // The press turns into a scroll: the control under it will not be clicked.
            ReleasePressed();
            StartDrag(dragCandidate, pressPosition);
        }
        if (dragging is Component { IsLive: true }) dragging.Drag(pointer);
    }

    private void PointerUp(SceneObject hit)
    {
        var control = pressed;
        bool over = control != null && Nearest<Selectable>(hit) == control;
        EndPress();
        if (over && control.CanInteract) control.Released();
    }

    private void StartDrag(IDragHandler handler, Vec2 pointer)
    {
        dragging = handler;
        dragCandidate = null;
        handler.BeginDrag(pointer);
    }

    private void ReleasePressed()
    {
        if (pressed != null) pressed.IsPressed = false;
        pressed = null;
    }

    private void EndPress()
    {
        ReleasePressed();
        dragging = null;
        dragCandidate = null;
    }

    /// <summary>The first component of the type on the object or its ancestors.</summary>
    private static T Nearest<T>(SceneObject obj) where T : Component
    {
        for (var t = obj?.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<T>() is { Enabled: true } found) return found;
        return null;
    }

    internal static void Reset() => systems.Clear();
}
