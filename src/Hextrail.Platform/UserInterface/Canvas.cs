namespace Hextrail.Platform.UserInterface;

using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;

/// <summary>
/// The root of a screen-space user interface, drawn over the world. Its elements are laid out in
/// canvas units on a reference resolution; the canvas scales them uniformly so the whole reference
/// area always fits the window, and the canvas itself covers the whole window.
/// </summary>
public sealed class Canvas : Component
{
    private static readonly List<Canvas> canvases = new();

    public Vec2 ReferenceResolution { get; set; } = new(Screen.DEFAULT_WIDTH, Screen.DEFAULT_HEIGHT);

    /// <summary>Canvases with a higher order are drawn over (and hit before) those with a lower one.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => MathF.Min(Screen.Width / ReferenceResolution.X, Screen.Height / ReferenceResolution.Y);

    /// <summary>The window's size in canvas units (at least the reference resolution in both directions).</summary>
    public Vec2 Size => new Vec2(Screen.Width, Screen.Height) / ScaleFactor;

    /// <summary>Live canvases, lowest sort order first; equal orders keep the order they were made in.</summary>
    private static readonly List<Canvas> live = new();

    /// <summary>The live canvases by sort order (stable). The list is reused: read it before the next call.</summary>
    public static List<Canvas> Live()
    {
        live.Clear();
        foreach (var canvas in canvases)
        {
            if (!canvas.IsLive) continue;
            int at = live.Count;
            while (at > 0 && live[at - 1].SortOrder > canvas.SortOrder) at--;
            live.Insert(at, canvas);
        }
        return live;
    }

    protected internal override void OnAttached() => canvases.Add(this);

    protected internal override void OnDetached() => canvases.Remove(this);

    internal static void Reset() => canvases.Clear();
}
