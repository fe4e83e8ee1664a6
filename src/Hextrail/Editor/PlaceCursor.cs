using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play.Build;

namespace Hextrail.Editor;

/// <summary>
/// Shows where the chosen tool would act: a ring round the hex cell under the pointer, or a light
/// wall along the hex side nearest to it, so the player sees the place snap before clicking.
/// </summary>
public sealed class PlaceCursor
{
    /// <summary>Just above the special hexes' plates, so the ring shows on every cell.</summary>
    private const float RING_HEIGHT = 0.13f;

    private readonly SceneObject ring = new("cursorCell");
    private readonly SceneObject side = new("cursorSide");

    public PlaceCursor()
    {
        var look = new Material(EditorPalette.CURSOR.WithAlpha(0.6f), "cursor") { Emission = new Color(0.25f, 0.28f, 0.32f) };
        Draw(ring, Meshes.HexRing(1f, 0.86f), look);
        var model = new SceneObject("model", side);
        model.Transform.LocalPosition = new Vec3(0f, BoardModels.WALL_HEIGHT / 2f, 0f);
        Draw(model, BoardModels.Wall, look);
        ring.SetActive(false);
        side.SetActive(false);
    }

    /// <summary>Puts the cursor at the ground point's place for the tool; none hides it (the pointer is over a button).</summary>
    public void Show(EditorTool tool, Vec3? ground)
    {
        bool onSides = BoardTools.OnSides(tool);
        ring.SetActive(ground != null && !onSides);
        side.SetActive(ground != null && onSides);
        if (ground is not { } point) return;
        if (onSides)
        {
            side.Transform.Position = LatticeSnap.EdgeAt(point).Midpoint();
            EditorBoard.FaceNearestEdge(side.Transform);
        }
        else ring.Transform.Position = LatticeSnap.CellAt(point).ToWorld(RING_HEIGHT);
    }

    private static void Draw(SceneObject obj, Mesh mesh, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }
}
