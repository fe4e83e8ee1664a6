using Hextrail.Hub;
using Hextrail.Platform.Scenes;

namespace Hextrail.Workshop;

/// <summary>The workshop's scene, loaded over the hub by the hub's workshop button as a level is.</summary>
public static class WorkshopScene
{
    public static void Register() => Scenes.Register(WorkshopDoor.SCENE, _ =>
    {
        var workshop = new SceneObject("workshop").AddComponent<LevelWorkshop>();
        workshop.screen = WorkshopScreen.Build(workshop.Actions, workshop.Back);
    });
}
