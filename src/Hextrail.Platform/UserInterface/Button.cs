namespace Hextrail.Platform.UserInterface;

/// <summary>A control that runs its click listeners when pressed and released over it.</summary>
public sealed class Button : Selectable
{
    private readonly List<Action> clickListeners = new();

    public void AddListener(Action onClick) => clickListeners.Add(onClick);

    public void RemoveAllListeners() => clickListeners.Clear();

    /// <summary>A click without the pointer, for a key that stands for the button: ignored while it cannot be pressed.</summary>
    public void Click()
    {
        if (CanInteract) Released();
    }

    internal override void Released()
    {
        // A listener may add or remove listeners; this click runs the ones present when it began.
        foreach (var listener in clickListeners.ToArray()) listener();
    }
}
