using Hextrail.Board;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play.Build;
using Hextrail.Puzzle;

namespace Hextrail.Specials.Shooters;

/// <summary>A shooter (its local x along the line of fire) and a catcher (the "catcher" collider on a child).</summary>
public static class ShooterBuilder
{
    /// <summary>Catchers stand thick enough that a shooter's line of fire at special hex height runs through them.</summary>
    private const float CATCHER_THICKNESS = 0.2f;

    public static void AddShooter(ShooterHex shooterHex, SceneObject parent)
    {
        var obj = new SceneObject($"shooter {shooterHex.Hex}", parent) { Layer = BoardLayers.SHOOTER };
        obj.Transform.Position = shooterHex.Hex.ToWorld(HexUtilities.SPECIAL_HEX_HEIGHT);
        // A yaw of -60·d turns local +x onto direction d.
        obj.Transform.EulerAngles = new Vec3(0f, -60f * shooterHex.Direction, 0f);
        SpecialHexPlate.AddCollider(obj, SpecialHexPlate.PLATE_THICKNESS);
        SpecialHexPlate.AddPlate(obj, ShooterLooks.SHOOTER);
        SpecialHexPlate.AddMark(obj, "chevron", ShooterLooks.Chevron, LevelPalette.Glowing(ShooterLooks.SHOOTER_MARK, ShooterLooks.SHOOTER_GLOW, "shooterMark"));

        var shooter = obj.AddComponent<Shooter>();
        shooter.shooterActivationEffect = EffectTemplates.PlayedBurst("shooterActivationEffect", obj, ParticleShape.Cone, 0.3f,
            ShooterLooks.SHOOTER_MARK, 36, 4f);
        // The cone bursts up its own +y: tip it onto the line of fire.
        shooter.shooterActivationEffect.Transform.LocalEulerAngles = new Vec3(0f, 0f, -90f);
        shooter.shooterActivationEffect.Transform.LocalPosition = new Vec3(0f, 0.3f, 0f);
        shooter.shootSFX = obj.AddComponent<AudioSource>();
        shooter.shootSFX.Clip = ShooterSounds.Shoot;
        shooter.shootSFX.Volume = 0.7f;
        shooter.CatcherActivationEffect = EffectTemplates.SpawnedBurst("catcherActivationEffect", ShooterLooks.SHOOTER_MARK, 40, 2.2f, ShooterSounds.Catch, 0.8f);

        var cue = obj.AddComponent<LineOfFire>();
        cue.shooter = shooter;
        cue.line = CueLines.Add("lineOfFire", obj, LevelPalette.Glowing(ShooterLooks.SHOOTER_MARK.WithAlpha(0f), ShooterLooks.SHOOTER_GLOW, "lineOfFire"));
    }

    public static void AddCatcher(HexCoord hex, SceneObject parent)
    {
        var obj = new SceneObject($"catcher {hex}", parent);
        obj.Transform.Position = hex.ToWorld(HexUtilities.SPECIAL_HEX_HEIGHT);
        var target = new SceneObject("catcherCollider", obj) { Layer = BoardLayers.CATCHER };
        var collider = target.AddComponent<HexPrismCollider>();
        collider.Radius = SpecialHexPlate.RADIUS;
        collider.Height = CATCHER_THICKNESS;
        SpecialHexPlate.AddPlate(obj, ShooterLooks.CATCHER);
        SpecialHexPlate.AddMark(obj, "ring", SpecialHexPlate.Ring, LevelPalette.Glowing(ShooterLooks.SHOOTER_MARK, ShooterLooks.SHOOTER_GLOW, "catcherMark"));
    }
}
