using Hextrail.Effects;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Cutscene.Build;

/// <summary>
/// What lies around the cannon: the planet far below ("planet", its slowly turning globe the
/// "Earth" of the cutscene, in a thin haze of air) and two fields of stars, one under everything
/// for the view from above and one ahead for the view from the side.
/// </summary>
public static class SpaceBuilder
{
    public const float PLANET_RADIUS = 34f;

    /// <summary>The planet's centre from the board's: below and off to one side, so from above its rim curves across the view.</summary>
    public static readonly Vec3 PLANET_OFFSET = new(30f, -80f, 16f);

    public static void Build(OrbitalLaserCannon logic, Vec3 centre)
    {
        var planet = new SceneObject("planet");
        planet.Transform.Position = centre + PLANET_OFFSET;
        // Its pole tipped away from the view from above, which looks across its middle latitudes.
        planet.Transform.EulerAngles = new Vec3(62f, 0f, 14f);
        var map = new Material(new Color(0.85f, 0.85f, 0.85f), "planetSurface") { Texture = SpacePictures.Planet, Emission = Color.FromHex("#040A14") };
        var earth = ModelParts.Add("earth", planet, Meshes.Sphere(PLANET_RADIUS, 72, 36), map, Vec3.Zero);
        var turning = earth.AddComponent<ObjectManipulator>();
        turning.shouldRotate = true;
        turning.rotationAmount = new Vec3(0f, -1.5f, 0f);
        var air = CutscenePalette.Glowing(CutscenePalette.ATMOSPHERE.WithAlpha(0.16f), Color.FromHex("#0C1E3A"), "atmosphere");
        ModelParts.Add("atmosphere", planet, Meshes.Sphere(PLANET_RADIUS * 1.03f, 72, 36), air, Vec3.Zero);
        logic.planet = planet;
        logic.Earth = earth;

        var stars = new SceneObject("stars");
        Stars("starsBelow", stars, centre + new Vec3(0f, -240f, 0f), new Vec3(90f, 0f, 0f));
        Stars("starsAhead", stars, centre + new Vec3(0f, -40f, 260f), Vec3.Zero);
    }

    private static void Stars(string name, SceneObject parent, Vec3 position, Vec3 euler)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        var sprite = obj.AddComponent<SpriteRenderer>();
        // 2048 pixels across some 640 units: wide enough to fill the view from either pose.
        sprite.Sprite = new TextureSprite(SpacePictures.Stars, pixelsPerUnit: 3.2f, name: "stars");
    }
}
