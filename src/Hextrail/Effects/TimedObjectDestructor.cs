using Hextrail.Platform.Scenes;

namespace Hextrail.Effects;

/// <summary>Removes its object a set time after it starts: spawned effects clean up after themselves.</summary>
public sealed class TimedObjectDestructor : Behaviour
{
    public float delay;

    protected override void OnSceneStart() => SceneObject.Destroy(SceneObject, delay);
}
