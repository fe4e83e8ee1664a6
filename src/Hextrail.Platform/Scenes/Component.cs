namespace Hextrail.Platform.Scenes;

using System.Diagnostics.CodeAnalysis;

/// <summary>Something attached to a scene object. Copied field by field when a template is copied.</summary>
/// <remarks>Its members stay visible to reflection in a trimmed or native build, where the copy finds its fields.</remarks>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)]
public abstract class Component
{
    private bool enabled = true;

    public SceneObject SceneObject { get; internal set; }
    public Transform Transform => SceneObject.Transform;

    /// <summary>A disabled component stays attached but takes no part (no frame steps, no hits, not drawn).</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            OnEnabledChanged();
        }
    }

    /// <summary>True while the component takes part in the running game: enabled, its object active and in a loaded scene.</summary>
    public bool IsLive => enabled && SceneObject != null && !SceneObject.IsDestroyed && SceneObject.IsInLoadedScene && SceneObject.ActiveInHierarchy;

    public T GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Called once the component belongs to an object (after a copy too); registries hook in here.</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Called when the component or its object is destroyed.</summary>
    protected internal virtual void OnDetached() { }

    protected virtual void OnEnabledChanged() { }

    internal Component ShallowCopy() => (Component)MemberwiseClone();
}
