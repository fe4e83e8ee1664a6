using Hextrail.Effects;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Cutscene.Build;

/// <summary>
/// The orbital laser cannon standing in the ring of the board: a hexagonal barrel pointing down at
/// the planet, its cap ("topBase", over a glowing core it lifts out when charging) inside a ring
/// ("topRing") that spins the other way, and three folded solar panels ("solarPanels") beneath the
/// board that fan out when it charges. Its charge light and particles wait at the muzzle.
/// </summary>
public static class CannonBuilder
{
    /// <summary>The muzzle, below the board's centre.</summary>
    public static readonly Vec3 MUZZLE = new(0f, -7f, 0f);

    public const int PANEL_COUNT = 3;

    private const float BARREL_TOP = -0.3f;
    private const float BARREL_LENGTH = 5.2f;

    public static void Build(OrbitalLaserCannon logic, Vec3 centre)
    {
        var hull = CutscenePalette.Metal(CutscenePalette.HULL, "cannonHull");
        var dark = CutscenePalette.Metal(CutscenePalette.HULL_DARK, "cannonDark");
        var trim = CutscenePalette.Glowing(CutscenePalette.TRIM, CutscenePalette.TRIM_GLOW, "cannonTrim");
        var glow = CutscenePalette.Glowing(CutscenePalette.LASER, CutscenePalette.LASER_GLOW, "cannonGlow");

        var cannon = new SceneObject("cannon");
        cannon.Transform.Position = centre;
        logic.Cannon = cannon;

        ModelParts.Add("barrel", cannon, Meshes.BevelledHexPrism(1.15f, BARREL_LENGTH, 0.1f), hull, new Vec3(0f, BARREL_TOP - BARREL_LENGTH / 2f, 0f));
        foreach (float y in new[] { -1.5f, -3.4f, -5.1f })
            ModelParts.Add("collar", cannon, Meshes.BevelledHexPrism(1.32f, 0.28f, 0.06f), dark, new Vec3(0f, y, 0f));
        ModelParts.Add("nozzle", cannon, Meshes.Cone(1.0f, 1.4f, 6), dark, new Vec3(0f, BARREL_TOP - BARREL_LENGTH - 0.7f, 0f), new Vec3(180f, 30f, 0f));
        ModelParts.Add("muzzleLens", cannon, Meshes.Sphere(0.38f, 16, 8), glow, MUZZLE);

        logic.topBase = TopBase(cannon, hull, dark, trim, glow);
        logic.topRing = TopRing(cannon, dark, trim);
        logic.solarPanels = SolarPanels(cannon, dark);

        logic.ChargeLightParticle = ChargeLight(cannon);
        logic.LaserChargeParticles = ChargeParticles(cannon);
    }

    /// <summary>The cap seen from above: a bevelled hex with a lens and six lights; its core hangs down inside the barrel.</summary>
    private static SceneObject TopBase(SceneObject cannon, Material hull, Material dark, Material trim, Material glow)
    {
        var top = ModelParts.Add("topBase", cannon, Meshes.BevelledHexPrism(1.35f, 0.4f, 0.08f), hull, new Vec3(0f, 0.15f, 0f));
        ModelParts.Add("lensRim", top, Meshes.HexPrism(0.78f, 0.1f), dark, new Vec3(0f, 0.22f, 0f));
        ModelParts.Add("lens", top, Meshes.Cylinder(0.52f, 0.14f, 32), glow, new Vec3(0f, 0.25f, 0f));
        for (int k = 0; k < 6; k++)
        {
            float a = k * MathF.PI / 3f;
            ModelParts.Add("light", top, Meshes.Box(0.16f), k % 2 == 0 ? trim : glow, new Vec3(1.0f * MathF.Cos(a), 0.22f, 1.0f * MathF.Sin(a)));
        }
        ModelParts.Add("core", top, Meshes.Cylinder(0.5f, 1.6f, 24), glow, new Vec3(0f, -0.8f, 0f));
        return top;
    }

    /// <summary>A ring round the cap with six warm clamps, so its turning reads from above.</summary>
    private static SceneObject TopRing(SceneObject cannon, Material dark, Material trim)
    {
        var ring = ModelParts.Add("topRing", cannon, Meshes.Torus(1.72f, 0.15f, 48, 12), dark, new Vec3(0f, -0.02f, 0f));
        for (int k = 0; k < 6; k++)
        {
            float degrees = 30f + 60f * k, a = degrees * MathF.PI / 180f;
            ModelParts.Add("clamp", ring, Meshes.Box(new Vec3(0.44f, 0.22f, 0.26f)), trim,
                new Vec3(1.72f * MathF.Cos(a), 0f, 1.72f * MathF.Sin(a)), new Vec3(0f, -degrees, 0f));
        }
        return ring;
    }

    /// <summary>Three arms folded one over another along +x, a hair apart in height so they never flicker.</summary>
    private static SceneObject SolarPanels(SceneObject cannon, Material dark)
    {
        var cells = new Material(Color.White, "solarCells") { Texture = SpacePictures.SolarCells, Emission = CutscenePalette.CELLS_GLOW };
        const float HEIGHT = -1.7f;
        // The hub stays out of the panels' group: every child of that group is a panel.
        ModelParts.Add("panelHub", cannon, Meshes.Cylinder(1.25f, 0.3f, 6), dark, new Vec3(0f, HEIGHT, 0f), new Vec3(0f, 30f, 0f));
        var panels = ModelParts.Group("solarPanels", cannon, new Vec3(0f, HEIGHT, 0f));
        for (int k = 0; k < PANEL_COUNT; k++)
        {
            var arm = ModelParts.Group($"panel{k}", panels, new Vec3(0f, -0.07f * k, 0f));
            ModelParts.Add("strut", arm, Meshes.Box(new Vec3(2.3f, 0.12f, 0.16f)), dark, new Vec3(2.1f, 0f, 0f));
            ModelParts.Add("wing", arm, Meshes.Box(new Vec3(3.8f, 0.05f, 1.6f)), cells, new Vec3(5.1f, 0f, 0f));
        }
        return panels;
    }

    /// <summary>A light swelling at the muzzle.</summary>
    private static SceneObject ChargeLight(SceneObject cannon)
    {
        var (obj, light) = ParticleParts.Add("chargeLight", cannon, MUZZLE);
        light.PlayOnStart = true;
        light.Looping = true;
        light.BurstCount = 2;
        light.RateOverTime = 16f;
        light.Lifetime = 0.6f;
        light.Speed = 0f;
        light.StartSize = 1.6f;
        light.EndSize = 4.2f;
        light.StartColor = CutscenePalette.LASER_CORE.WithAlpha(0.55f);
        light.EndColor = CutscenePalette.LASER.WithAlpha(0f);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>Sparks drawn in towards the muzzle from all round it.</summary>
    private static SceneObject ChargeParticles(SceneObject cannon)
    {
        var (obj, sparks) = ParticleParts.Add("chargeParticles", cannon, MUZZLE);
        sparks.PlayOnStart = true;
        sparks.Looping = true;
        sparks.Shape = ParticleShape.Sphere;
        sparks.ShapeRadius = 3.6f;
        sparks.Speed = -2.6f;
        sparks.SpeedVariation = 0.2f;
        sparks.RateOverTime = 110f;
        sparks.Lifetime = 1.3f;
        sparks.StartSize = 0.32f;
        sparks.EndSize = 0.08f;
        sparks.StartColor = CutscenePalette.LASER;
        sparks.EndColor = CutscenePalette.LASER_CORE.WithAlpha(0.2f);
        obj.SetActive(false);
        return obj;
    }
}
