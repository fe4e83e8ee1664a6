using Hextrail.Effects;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Cutscene.Build;

/// <summary>
/// The shot, authored hidden at the muzzle and shown whole when the cannon fires: the flash that
/// whites out the view ("ScreenWipeParticle", with the shot's sound), the beam down to the planet
/// ("Laser") and the muzzle flash. Each plays by itself the moment it is shown.
/// </summary>
public static class ShotBuilder
{
    private const float BEAM_LENGTH = 40f;

    public static void Build(OrbitalLaserCannon logic, Vec3 centre)
    {
        var (wipe, flash) = ParticleParts.Add("screenWipe", null, centre + CannonBuilder.MUZZLE);
        flash.PlayOnStart = true;
        // Few and large: each one fills much of the view, and every one more is another layer blended
        // over the whole screen; six cover it from either camera pose.
        flash.BurstCount = 6;
        flash.RateOverTime = 0f;
        flash.Duration = 1f;
        flash.Lifetime = 1.8f;
        flash.LifetimeVariation = 0.2f;
        flash.Speed = 9f;
        flash.SpeedVariation = 0.6f;
        flash.Shape = ParticleShape.Sphere;
        flash.ShapeRadius = 2f;
        flash.StartSize = 18f;
        flash.EndSize = 70f;
        flash.StartColor = CutscenePalette.LASER_CORE.WithAlpha(0.95f);
        flash.EndColor = CutscenePalette.FLASH_WARM.WithAlpha(0.85f);
        flash.MaxParticles = 600;
        var sound = wipe.AddComponent<AudioSource>();
        sound.Clip = CutsceneSounds.Shot;
        sound.PlayOnAwake = true;
        logic.ScreenWipeParticle = wipe;

        var laser = new SceneObject("laser", wipe);
        var core = CutscenePalette.Glowing(CutscenePalette.LASER_CORE, CutscenePalette.LASER_CORE, "laserCore");
        var halo = CutscenePalette.Glowing(CutscenePalette.LASER.WithAlpha(0.35f), CutscenePalette.LASER_GLOW, "laserHalo");
        ModelParts.Add("beam", laser, Meshes.Cylinder(0.3f, BEAM_LENGTH, 24), core, new Vec3(0f, -BEAM_LENGTH / 2f, 0f));
        ModelParts.Add("beamGlow", laser, Meshes.Cylinder(0.85f, BEAM_LENGTH, 24), halo, new Vec3(0f, -BEAM_LENGTH / 2f, 0f));
        logic.Laser = laser;

        var (muzzle, burst) = ParticleParts.Add("muzzleFlash", wipe);
        burst.PlayOnStart = true;
        burst.BurstCount = 60;
        burst.Duration = 0.1f;
        burst.Lifetime = 0.5f;
        burst.Speed = 6f;
        burst.SpeedVariation = 0.5f;
        burst.StartSize = 1.2f;
        burst.EndSize = 0.1f;
        burst.StartColor = CutscenePalette.LASER_CORE;
        burst.EndColor = CutscenePalette.LASER.WithAlpha(0f);
        logic.MuzzleFlashParticle = muzzle;

        wipe.SetActive(false);
    }
}
