using Hextrail.Look;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Platform.UserInterface.Text;

namespace Hextrail.Hub.Build;

/// <summary>The workshop's button in the hub's top-right corner, with its tooltip below it.</summary>
public static class WorkshopDoorBuilder
{
    private static readonly Vec2 SIZE = new(140f, InterfaceGrid.PILL);

    public static void Add(SceneObject canvas)
    {
        var button = InterfaceStyle.Pointable(Ui.Button("workshopButton", canvas, InterfaceStyle.Pill("workshopButton"), Color.White, "Workshop", InterfaceGrid.TEXT_SIZE, InterfaceStyle.TEXT));
        // On the top row's middle line, where the board's close control stands while the board is out.
        button.GetComponent<RectTransform>().Place(new Vec2(1f, 1f), new Vec2(-InterfaceGrid.MARGIN, -InterfaceGrid.ROW_MIDDLE + SIZE.Y / 2f), SIZE);

        // On a plate that fits its words, right-aligned one gap under the button, as a level's tooltips are.
        var tooltip = Ui.Image("workshopTooltip", canvas, InterfaceStyle.Plate("workshopTooltip"), Color.White);
        tooltip.RaycastTarget = false;
        var words = Ui.Label("text", tooltip.SceneObject, WorkshopDoor.TOOLTIP, InterfaceGrid.SMALL_SIZE, InterfaceStyle.TEXT);
        words.Alignment = TextAnchor.MiddleCenter;
        words.WordWrap = false;
        words.RaycastTarget = false;
        words.GetComponent<RectTransform>().Stretch();
        float width = words.Layout(float.PositiveInfinity).Lines[0].Width + 2f * InterfaceGrid.GAP;
        tooltip.GetComponent<RectTransform>().Place(new Vec2(1f, 1f), new Vec2(-InterfaceGrid.MARGIN, -InterfaceGrid.BELOW_ROW), new Vec2(width, InterfaceGrid.PILL));

        var door = canvas.AddComponent<WorkshopDoor>();
        door.button = button;
        door.tooltip = tooltip.SceneObject;
        button.AddListener(door.Open);
    }
}
