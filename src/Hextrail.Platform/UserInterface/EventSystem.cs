namespace Hextrail.Platform;

/// <summary>
/// The user-interface event system of a scene: which element the pointer is over and which one is
/// selected. It processes the pointer once per frame, before the behaviours' frame steps.
/// </summary>
public sealed class EventSystem : Behaviour
{
    /// <summary>The event system of the loaded scenes (the most recently created live one).</summary>
    public static EventSystem Current { get; private set; }

    /// <summary>The UI element under the pointer this frame, or null.</summary>
    public SceneObject PointerOver { get; internal set; }

    /// <summary>The element last pressed (kept until a press elsewhere), or null.</summary>
    public SceneObject Selected { get; internal set; }

    public bool IsPointerOverUI => PointerOver != null;

    protected internal override void OnCreated() => Current = this;

    protected internal override void OnDestroyed()
    {
        if (Current == this) Current = null;
    }

    internal static void ProcessFrame()
    {
        if (Current == null || !Current.IsLive) return;
        Current.PointerOver = null;
    }

    internal static void Reset() => Current = null;
}
