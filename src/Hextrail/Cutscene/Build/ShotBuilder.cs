using Hextrail.Effects;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Cutscene.Build;

/// <summary>
/// The shot, authored hidden at the muzzle and shown whole when the cannon fires: the whiteout of
/// the view ("ScreenWipeParticle", with the shot's sound), the beam down to the planet ("Laser") and
/// the muzzle flash. Each plays by itself the moment it is shown.
/// </summary>
public static class ShotBuilder
{
    private const float BEAM_LENGTH = 40f;
    private const int WHITEOUT_SORT_ORDER = 40;

    public static void Build(OrbitalLaserCannon logic, Vec3 centre)
    {
        var wipe = new SceneObject("screenWipe");
        wipe.Transform.Position = centre + CannonBuilder.MUZZLE;
        AddWhiteout(wipe);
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

    /// <summary>
    /// The whiteout as one picture over the whole window, on a canvas of its own under the picnic's:
    /// drawn as flashes in the world, every flash was another layer blended over the whole view.
    /// </summary>
    private static void AddWhiteout(SceneObject wipe)
    {
        var canvasObject = new SceneObject("whiteout", wipe);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortOrder = WHITEOUT_SORT_ORDER;
        var image = Ui.Image("whiteoutGlow", canvasObject, null, Color.White.WithAlpha(0f));
        image.Material = new Material(Color.White, "whiteoutGlow") { Texture = ShotPictures.Glow };
        image.RaycastTarget = false;
        var whiteout = canvasObject.AddComponent<Whiteout>();
        whiteout.image = image;
        whiteout.canvas = canvas;
        whiteout.laserColor = CutscenePalette.LASER_CORE;
        whiteout.warmColor = CutscenePalette.FLASH_WARM;
    }
}
