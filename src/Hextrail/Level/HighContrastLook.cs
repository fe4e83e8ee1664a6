using Hextrail.Board;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Play.Build;
using Hextrail.Specials;
using Hextrail.Specials.Multipliers;
using Hextrail.Specials.Shooters;
using Hextrail.Specials.Stickers;

namespace Hextrail.Level;

/// <summary>
/// The high-contrast look of a built level. Colours come from the Okabe–Ito set, whose hues stay
/// apart for red-blind, green-blind and blue-blind eyes alike, on neutral greys of clearly
/// different brightness. Colour is never the only sign: every special hex has a mark of its own
/// shape (shooter an arrow, catcher a target, multiplier a plus, sticker three dots), and the walls
/// a sticker carries are dashed where the fixed ones are solid.
/// </summary>
public static class HighContrastLook
{
    public static readonly Color GROUND = Color.FromHex("#08090B");
    public static readonly Color TILE = Color.FromHex("#5E6168");
    public static readonly Color TILE_ALTERNATE = Color.FromHex("#53565D");
    public static readonly Color WALL = Color.FromHex("#FFFFFF");
    public static readonly Color PIECE = Color.FromHex("#F4F4F4");
    public static readonly Color INLAY = Color.FromHex("#101010");
    public static readonly Color TAIL = Color.FromHex("#56B4E9");
    public static readonly Color TAIL_RIM = Color.FromHex("#2E7FAF");
    public static readonly Color SHOOTER = Color.FromHex("#D55E00");
    public static readonly Color MULTIPLIER = Color.FromHex("#CC79A7");
    public static readonly Color STICKER = Color.FromHex("#F0E442");

    /// <summary>Plates are the mark's hue at this brightness, so the mark stands out on its own plate.</summary>
    private const float PLATE_SHADE = 0.45f;
    private const float GLOW_SHADE = 0.25f;

    private static readonly string[] DEPTH_OBJECTS = { "boardBase", "shadows" };

    private const int WALL_DASHES = 3;
    private const float DASH_FILL = 0.6f;

    private static readonly Lazy<Mesh> plusArm = new(() => Meshes.Ribbon(new List<Vec3> { new(-0.4f, 0f, 0f), new(0.4f, 0f, 0f) }, 0.16f));
    private static readonly Lazy<Mesh> targetCentre = new(() => Meshes.Cylinder(0.16f, 0.02f, 18));
    private static readonly Lazy<Mesh> dash = new(() => Meshes.Box(new Vec3(
        BoardModels.WALL_LENGTH / WALL_DASHES * DASH_FILL, BoardModels.WALL_HEIGHT, BoardModels.WALL_THICKNESS)));

    /// <summary>Restyles every object of the scene; the tail templates of its pieces too, so segments laid later match.</summary>
    public static void Apply(Scene scene)
    {
        var all = scene.Roots.SelectMany(r => r.SelfAndDescendants()).ToList();
        foreach (var camera in all.Select(o => o.GetComponent<Camera>()).Where(c => c != null)) camera.ClearColor = GROUND;
        // Flat and hard-edged: the board stands on no plinth and casts no soft shadow.
        foreach (var depth in scene.Roots.Where(r => Array.IndexOf(DEPTH_OBJECTS, r.Name) >= 0)) depth.SetActive(false);
        foreach (var obj in all)
        {
            if (obj.GetComponent<MeshRenderer>() is { } renderer) Recolour(renderer.SharedMaterial);
            if (obj.GetComponent<Player>() is { } player)
                foreach (var part in player.tailSegments.playerTailPrefab.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                    Recolour(part.SharedMaterial);
            if (obj.GetComponent<Shooter>() != null) Special(obj, SHOOTER);
            else if (obj.GetComponent<Multiplier>() != null) Multiplier(obj);
            else if (obj.GetComponent<Sticker>() != null) Sticker(obj);
            else if (obj.Name.StartsWith("catcher ", StringComparison.Ordinal)) Catcher(obj);
        }
    }

    private static void Recolour(Material material)
    {
        switch (material?.Name)
        {
            case "tile": material.Color = TILE; break;
            case "tileAlternate": material.Color = TILE_ALTERNATE; break;
            case "wall": Glow(material, WALL); break;
            case "piece" or "pieceRim" or "pieceSide": material.Color = PIECE; break;
            case "pieceInlay": Glow(material, INLAY); break;
            case "tailPath": Glow(material, TAIL); break;
            case "tailRim": Glow(material, TAIL_RIM); break;
        }
    }

    private static void Special(SceneObject special, Color hue)
    {
        foreach (var child in special.Transform.Children)
        {
            var renderer = child.SceneObject.GetComponent<MeshRenderer>();
            if (renderer == null) continue;
            if (child.SceneObject.Name == "plate") renderer.SharedMaterial.Color = Shade(hue);
            else Glow(renderer.SharedMaterial, hue);
        }
    }

    /// <summary>The shooter's own hue, since a catcher is where a shot lands, with a centre that makes its ring a target.</summary>
    private static void Catcher(SceneObject catcher)
    {
        Special(catcher, SHOOTER);
        var ring = catcher.Transform.Children.First(c => c.SceneObject.Name == "ring").SceneObject;
        AddMark(catcher, "targetCentre", targetCentre.Value, ring.GetComponent<MeshRenderer>().SharedMaterial, 0f);
    }

    /// <summary>A plus in place of the ring a catcher also wears.</summary>
    private static void Multiplier(SceneObject hex)
    {
        Special(hex, MULTIPLIER);
        var ring = hex.Transform.Children.First(c => c.SceneObject.Name == "ring").SceneObject.GetComponent<MeshRenderer>();
        ring.Enabled = false;
        AddMark(hex, "plusAcross", plusArm.Value, ring.SharedMaterial, 0f);
        AddMark(hex, "plusAlong", plusArm.Value, ring.SharedMaterial, 90f);
        // The faint spare piece is a piece, not a mark.
        Glow(hex.Transform.Children.First(c => c.SceneObject.Name == SpareGhost.OBJECT_NAME).SceneObject.GetComponent<MeshRenderer>().SharedMaterial, PIECE);
    }

    private static void Sticker(SceneObject sticker)
    {
        Special(sticker, STICKER);
        foreach (var wall in sticker.Transform.Children.Where(c => c.SceneObject.Tag == BoardLayers.LEVEL_WALL_TAG).ToList())
            Dash(wall.SceneObject);
    }

    /// <summary>The wall's solid bar becomes a row of short blocks in the sticker's hue.</summary>
    private static void Dash(SceneObject wall)
    {
        var model = wall.Transform.GetChild(0).SceneObject.GetComponent<MeshRenderer>();
        model.Enabled = false;
        var material = model.SharedMaterial;
        Glow(material, STICKER);
        float step = BoardModels.WALL_LENGTH / WALL_DASHES;
        for (int i = 0; i < WALL_DASHES; i++)
        {
            var piece = new SceneObject("dash", wall);
            piece.Transform.LocalPosition = model.Transform.LocalPosition + new Vec3((i - (WALL_DASHES - 1) / 2f) * step, 0f, 0f);
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = dash.Value;
            renderer.SharedMaterial = material;
        }
    }

    private static void AddMark(SceneObject special, string name, Mesh mesh, Material material, float yaw)
    {
        var mark = new SceneObject(name, special);
        mark.Transform.LocalPosition = new Vec3(0f, SpecialHexPlate.MARK_LIFT, 0f);
        mark.Transform.LocalEulerAngles = new Vec3(0f, yaw, 0f);
        var renderer = mark.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }

    private static void Glow(Material material, Color color)
    {
        material.Color = color.WithAlpha(material.Color.A);
        material.Emission = Shade(color, GLOW_SHADE);
    }

    private static Color Shade(Color color, float brightness = PLATE_SHADE) => new(color.R * brightness, color.G * brightness, color.B * brightness);
}
