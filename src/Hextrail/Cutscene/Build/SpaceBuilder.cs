using Hextrail.Effects;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Cutscene.Build;

/// <summary>
/// What lies around the cannon: the planet far below ("planet", its slowly turning globe the
/// "Earth" of the cutscene, in a thin haze of air) and the stars: a closed box of six star fields
/// round the whole scene, so that wherever the camera stands and however wide the window, every way
/// it looks ends on stars.
/// </summary>
public static class SpaceBuilder
{
    public const float PLANET_RADIUS = 34f;

    /// <summary>The planet's centre from the board's: below and off to one side, so from above its rim curves across the view.</summary>
    public static readonly Vec3 PLANET_OFFSET = new(30f, -80f, 16f);

    /// <summary>The star box's centre from the board's: its floor lies 240 below the board, its far wall 260 ahead of it.</summary>
    private static readonly Vec3 STAR_BOX_OFFSET = new(0f, 80f, -60f);

    /// <summary>Each wall's side of the box and its turn; each lies a quarter turn round from the last, so no two show the picture alike.</summary>
    private static readonly (string name, Vec3 side, Vec3 angles)[] STAR_WALLS =
    {
        ("starsBelow", -Vec3.UnitY, new(90f, 0f, 0f)),
        ("starsAhead", Vec3.UnitZ, new(0f, 0f, 90f)),
        ("starsRight", Vec3.UnitX, new(0f, 90f, 180f)),
        ("starsLeft", -Vec3.UnitX, new(0f, -90f, 270f)),
        ("starsBehind", -Vec3.UnitZ, new(0f, 180f, 0f)),
        ("starsAbove", Vec3.UnitY, new(-90f, 0f, 90f)),
    };

    public static void Build(OrbitalLaserCannon logic, Vec3 centre)
    {
        var planet = new SceneObject("planet");
        planet.Transform.Position = centre + PLANET_OFFSET;
        // Its pole tipped away from the view from above, which looks across its middle latitudes.
        planet.Transform.EulerAngles = new Vec3(62f, 0f, 14f);
        var map = new Material(new Color(0.85f, 0.85f, 0.85f), "planetSurface") { Texture = SpacePictures.Planet, Emission = CutscenePalette.NIGHT_SIDE };
        var earth = ModelParts.Add("earth", planet, Meshes.Sphere(PLANET_RADIUS, 72, 36), map, Vec3.Zero);
        var turning = earth.AddComponent<ObjectManipulator>();
        turning.shouldRotate = true;
        turning.rotationAmount = new Vec3(0f, -1.5f, 0f);
        // The air is light added over the globe and a little past its rim, so the rim glows against space.
        var air = new Material(CutscenePalette.ATMOSPHERE.WithAlpha(0.14f), "atmosphere") { Additive = true };
        ModelParts.Add("atmosphere", planet, Meshes.Sphere(PLANET_RADIUS * 1.03f, 72, 36), air, Vec3.Zero);
        logic.planet = planet;
        logic.Earth = earth;

        var stars = new SceneObject("stars");
        var field = new TextureSprite(SpacePictures.Stars, pixelsPerUnit: 3.2f, name: "stars");
        var boxCentre = centre + STAR_BOX_OFFSET;
        float half = field.WorldSize.X / 2f;
        foreach (var (name, side, angles) in STAR_WALLS)
        {
            var wall = new SceneObject(name, stars);
            wall.Transform.Position = boxCentre + side * half;
            wall.Transform.EulerAngles = angles;
            wall.AddComponent<SpriteRenderer>().Sprite = field;
        }
    }
}
