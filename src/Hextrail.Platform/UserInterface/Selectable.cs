namespace Hextrail.Platform.UserInterface;

using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

/// <summary>
/// A control the pointer can press. It tints the graphic on its own object to show hover, press
/// and the disabled state, and may swap in a disabled sprite. Tints may exceed 1 to brighten.
/// </summary>
public abstract class Selectable : Component
{
    /// <summary>A control that is not interactable ignores the pointer and shows its disabled look.</summary>
    public bool Interactable { get; set; } = true;

    public Color NormalTint { get; set; } = Color.White;
    public Color HoverTint { get; set; } = new(1.2f, 1.2f, 1.2f);
    public Color PressedTint { get; set; } = new(0.8f, 0.8f, 0.8f);
    public Color DisabledTint { get; set; } = new(0.75f, 0.75f, 0.75f, 0.45f);

    /// <summary>Shown instead of the image's sprite while not interactable; null keeps the sprite.</summary>
    public Sprite DisabledSprite { get; set; }

    /// <summary>The pointer is over this control (or a child of it) this frame.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>The button went down on this control and has not come up yet.</summary>
    public bool IsPressed { get; internal set; }

    public Color CurrentTint =>
        !Interactable ? DisabledTint
        : IsPressed && IsHovered ? PressedTint
        : IsHovered ? HoverTint
        : NormalTint;

    internal bool CanInteract => Interactable && IsLive;

    /// <summary>The press was released over this control.</summary>
    internal virtual void Released() { }
}
