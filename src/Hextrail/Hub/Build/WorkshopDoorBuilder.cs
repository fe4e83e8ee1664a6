using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Platform.UserInterface.Text;

namespace Hextrail.Hub.Build;

/// <summary>The workshop's button in the hub's top-right corner, with its tooltip below it.</summary>
public static class WorkshopDoorBuilder
{
    private static readonly Vec2 SIZE = new(132f, 40f);
    private const float MARGIN = 28f;
    private static readonly Color RIM = Color.FromHex("#3A4760");

    public static void Add(SceneObject canvas)
    {
        var sprite = new Sprite { Name = "workshopButton", Fill = HubLooks.PLATE, CornerRadius = 100f, Outline = RIM, OutlineWidth = 1.5f };
        var button = Ui.Button("workshopButton", canvas, sprite, Color.White, "Workshop", 18f, HubLooks.TITLE);
        button.GetComponent<RectTransform>().Place(new Vec2(1f, 1f), new Vec2(-MARGIN, -MARGIN), SIZE);

        var tooltip = Ui.Label("workshopTooltip", canvas, WorkshopDoor.TOOLTIP, 16f, HubLooks.HINT);
        tooltip.Alignment = TextAnchor.UpperRight;
        tooltip.RaycastTarget = false;
        tooltip.GetComponent<RectTransform>().Place(new Vec2(1f, 1f), new Vec2(-MARGIN, -MARGIN - SIZE.Y - 8f), new Vec2(420f, 24f));

        var door = canvas.AddComponent<WorkshopDoor>();
        door.button = button;
        door.tooltip = tooltip.SceneObject;
        button.AddListener(door.Open);
    }
}
