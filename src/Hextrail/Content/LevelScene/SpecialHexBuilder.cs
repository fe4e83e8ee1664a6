/*
 * Turns the special hexes of a parsed level into scene objects, all under one parent that Build
 * returns. Build walks the four lists in turn, and each kind has its own method that places an
 * object, gives it a collider on the layer of its kind, dresses it and, except for catchers,
 * attaches its game component with effects and sounds. The objects sit at the special hex height
 * with the plate hanging below that origin, so the shared plate, collider and mark helpers all
 * measure from the plate's top. Child order matters in multiplier entries, and a sticker's walls
 * must hang directly on the sticker.
 */
using Hextrail.Board;
using Hextrail.Content.LevelFormat;
using Hextrail.Platform;
using Hextrail.Specials;

namespace Hextrail.Content.LevelScene;

/// <summary>
/// The special hexes of a level under "specialHexes": shooters (their local x along the line of
/// fire), catchers (the "catcher" collider on a child), multiplier entries (spare piece first,
/// multiplier hex second) and stickers (their walls as direct children tagged "levelWall").
/// </summary>
public static class SpecialHexBuilder
{
    /// <summary>
    /// Matches the 0.9 radius of the plate mesh in SpecialHexLooks, so the collider covers what is
    /// drawn; change both together.
    /// </summary>
    private const float PLATE_RADIUS = 0.9f;

    /// <summary>Catchers stand thick enough that a shooter's line of fire at special hex height runs through them.</summary>
    private const float CATCHER_THICKNESS = 0.2f;

    public static SceneObject Build(LevelDefinition level)
    {
        // Made without a parent and under this exact name: FinalLevelBuilder looks among the
        // scene's roots for "specialHexes" when it gathers the board to be hidden.
        var parent = new SceneObject("specialHexes");
        foreach (var shooter in level.Shooters) AddShooter(shooter, parent);
        foreach (var catcher in level.Catchers) AddCatcher(catcher, parent);
        // Spare pieces are numbered from 2 in list order, so the first multiplier holds "piece2"
        // and the next one "piece3".
        int piece = 2;
        foreach (var hex in level.Multipliers) AddMultiplierEntry(hex, parent, "piece" + piece++);
        foreach (var sticker in level.Stickers) AddSticker(sticker, parent);
        return parent;
    }

    /// <summary>
    /// The plate, chevron and burst are children of the shooter's object, so the one yaw set here
    /// aims them all; direction 2, for example, gives a yaw of -120 degrees.
    /// </summary>
    private static void AddShooter(ShooterHex shooterHex, SceneObject parent)
    {
        var obj = new SceneObject($"shooter {shooterHex.Hex}", parent) { Layer = BoardLayers.SHOOTER };
        obj.Transform.Position = shooterHex.Hex.ToWorld(HexUtilities.SPECIAL_HEX_HEIGHT);
        // A yaw of -60·d turns local +x onto direction d.
        obj.Transform.EulerAngles = new Vec3(0f, -60f * shooterHex.Direction, 0f);
        AddPlateCollider(obj, SpecialHexLooks.PLATE_THICKNESS);
        AddPlate(obj, SpecialHexLooks.SHOOTER);
        AddMark(obj, "chevron", SpecialHexLooks.Chevron, Mark(SpecialHexLooks.SHOOTER_MARK, SpecialHexLooks.SHOOTER_GLOW, "shooterMark"));

        var shooter = obj.AddComponent<Shooter>();
        shooter.shooterActivationEffect = EffectTemplates.PlayedBurst("shooterActivationEffect", obj, ParticleShape.Cone, 0.3f,
            SpecialHexLooks.SHOOTER_MARK, 36, 4f);
        // The cone bursts up its own +y: tip it onto the line of fire.
        shooter.shooterActivationEffect.Transform.LocalEulerAngles = new Vec3(0f, 0f, -90f);
        // Lifts the burst 0.3 above the plate's top, which is the object's origin.
        shooter.shooterActivationEffect.Transform.LocalPosition = new Vec3(0f, 0.3f, 0f);
        shooter.shootSFX = obj.AddComponent<AudioSource>();
        shooter.shootSFX.Clip = SpecialSounds.Shoot;
        shooter.shootSFX.Volume = 0.7f;
        // The catcher's effect is kept by the shooter, because a catcher gets no game component of
        // its own that could hold it.
        shooter.CatcherActivationEffect = EffectTemplates.SpawnedBurst("catcherActivationEffect", SpecialHexLooks.SHOOTER_MARK, 40, 2.2f, SpecialSounds.Catch, 0.8f);
    }

    private static void AddCatcher(HexCoord hex, SceneObject parent)
    {
        var obj = new SceneObject($"catcher {hex}", parent);
        obj.Transform.Position = hex.ToWorld(HexUtilities.SPECIAL_HEX_HEIGHT);
        // Only this child carries the catcher layer and the collider. The collider's centre is not
        // shifted as a plate's is, so with a height of 0.2 it reaches 0.1 above and 0.1 below the
        // special hex height.
        var target = new SceneObject("catcherCollider", obj) { Layer = BoardLayers.CATCHER };
        var collider = target.AddComponent<HexPrismCollider>();
        collider.Radius = PLATE_RADIUS;
        collider.Height = CATCHER_THICKNESS;
        AddPlate(obj, SpecialHexLooks.CATCHER);
        AddMark(obj, "ring", SpecialHexLooks.Ring, Mark(SpecialHexLooks.SHOOTER_MARK, SpecialHexLooks.SHOOTER_GLOW, "catcherMark"));
    }

    /// <summary>The entry stands on the board; its spare piece waits (inactive) on the multiplier hex.</summary>
    private static void AddMultiplierEntry(HexCoord hex, SceneObject parent, string pieceName)
    {
        var entry = new SceneObject($"{Multiplier.ENTRY_NAME} {hex}", parent);
        entry.Transform.Position = hex.ToWorld();
        var spare = PieceBuilder.Create(pieceName, hex.ToWorld(HexUtilities.PLAYER_HEIGHT), TailTemplate.Create());
        // The spare is parented before the multiplier hex is created, which makes it the entry's
        // first child; swapping these steps would swap the two children.
        spare.Transform.SetParent(entry.Transform);
        spare.SceneObject.SetActive(false);

        var obj = new SceneObject("multiplierHex", entry) { Layer = BoardLayers.MULTIPLIER };
        // Local, because the entry itself stands at board height; this lifts only the multiplier
        // hex to the height where the other kinds have their origin.
        obj.Transform.LocalPosition = new Vec3(0f, HexUtilities.SPECIAL_HEX_HEIGHT, 0f);
        AddPlateCollider(obj, SpecialHexLooks.PLATE_THICKNESS);
        AddPlate(obj, SpecialHexLooks.MULTIPLIER);
        AddMark(obj, "ring", SpecialHexLooks.Ring, Mark(SpecialHexLooks.MULTIPLIER_MARK, SpecialHexLooks.MULTIPLIER_GLOW, "multiplierMark"));

        var multiplier = obj.AddComponent<Multiplier>();
        // Both bursts belong to the multiplier hex rather than the entry, so they play at plate
        // height.
        multiplier.activationParticles = EffectTemplates.PlayedBurst("activationParticles", obj, ParticleShape.Circle, 0.8f,
            SpecialHexLooks.MULTIPLIER_MARK, 36, 1.4f);
        multiplier.deactivationParticles = EffectTemplates.PlayedBurst("deactivationParticles", obj, ParticleShape.Hemisphere, 0.5f,
            SpecialHexLooks.MULTIPLIER_MARK.WithAlpha(0.8f), 24, 0.9f);
        multiplier.activationSFX = SpecialSounds.Multiply;
        multiplier.deactivationSFX = SpecialSounds.Divide;
        // On the entry itself, so it is the first source found below the entry, before the spare piece's own.
        entry.AddComponent<AudioSource>().Volume = 0.7f;
    }

    private static void AddSticker(StickerHex stickerHex, SceneObject parent)
    {
        var obj = new SceneObject($"sticker {stickerHex.Hex}", parent) { Layer = BoardLayers.STICKER };
        obj.Transform.Position = stickerHex.Hex.ToWorld(HexUtilities.SPECIAL_HEX_HEIGHT);
        AddPlateCollider(obj, SpecialHexLooks.PLATE_THICKNESS);
        AddPlate(obj, SpecialHexLooks.STICKER);
        // One material made outside the loop and shared by the three dots.
        var dotMaterial = Mark(SpecialHexLooks.STICKER_MARK, SpecialHexLooks.STICKER_GLOW, "stickerMark");
        for (int corner = 0; corner < 3; corner++)
        {
            // The dots stand 120 degrees apart, starting at 30: corners 0, 1 and 2 give 30, 150
            // and 270 degrees. At radius 0.36 that is about (0.31, 0.18), (-0.31, 0.18) and (0,
            // -0.36) in x and z.
            float a = (30f + 120f * corner) * MathF.PI / 180f;
            var dot = AddMark(obj, "dot", SpecialHexLooks.Dot, dotMaterial);
            // Replaces the centred position AddMark has set, so the lift has to be given again or
            // the dot would sink into the plate.
            dot.Transform.LocalPosition = new Vec3(0.36f * MathF.Cos(a), SpecialHexLooks.MARK_LIFT, 0.36f * MathF.Sin(a));
        }

        var sticker = obj.AddComponent<Sticker>();
        sticker.activationParticle = EffectTemplates.PlayedBurst("activationParticle", obj, ParticleShape.Circle, 0.7f,
            SpecialHexLooks.STICKER_MARK, 30, 1.2f);
        sticker.deactivationParticle = EffectTemplates.PlayedBurst("deactivationParticle", obj, ParticleShape.Hemisphere, 0.5f,
            SpecialHexLooks.STICKER_MARK.WithAlpha(0.8f), 24, 0.8f);
        // Each sound gets its own source on the object of the burst it goes with, so clip and
        // volume are set once here for both.
        sticker.activationAudio = sticker.activationParticle.SceneObject.AddComponent<AudioSource>();
        sticker.activationAudio.Clip = SpecialSounds.Stick;
        sticker.activationAudio.Volume = 0.7f;
        sticker.deactivationAudio = sticker.deactivationParticle.SceneObject.AddComponent<AudioSource>();
        sticker.deactivationAudio.Clip = SpecialSounds.Unstick;
        sticker.deactivationAudio.Volume = 0.7f;

        // The sticker's walls share its green, so a player sees which walls it owns.
        var wallMaterial = LevelPalette.Glowing(SpecialHexLooks.STICKER_MARK, SpecialHexLooks.STICKER_GLOW, "stickyWall");
        // The walls hang directly on the sticker beside its plate, dots and bursts; a wall put one
        // level deeper would no longer be a direct child.
        foreach (var edge in stickerHex.Walls) LevelSceneBuilder.AddWall(edge, obj, wallMaterial);
    }

    /// <summary>A collider whose top face is the object's own height, down onto the board hex.</summary>
    private static void AddPlateCollider(SceneObject obj, float thickness)
    {
        var collider = obj.AddComponent<HexPrismCollider>();
        collider.Radius = PLATE_RADIUS;
        collider.Height = thickness;
        // The collider is centred on its object by default, so it is moved down by half its
        // height: a thickness of 0.1 puts the centre at -0.05 and the span from -0.1 to 0.
        collider.Center = new Vec3(0f, -thickness / 2f, 0f);
    }

    /// <summary>
    /// Draws the plate only; touch and ray hits depend on the separate collider. It is lowered by
    /// half its thickness just as the collider is, so the visible top and the collider's top meet
    /// at the object's origin.
    /// </summary>
    private static void AddPlate(SceneObject obj, Color color)
    {
        var plate = new SceneObject("plate", obj);
        plate.Transform.LocalPosition = new Vec3(0f, -SpecialHexLooks.PLATE_THICKNESS / 2f, 0f);
        var renderer = plate.AddComponent<MeshRenderer>();
        renderer.Mesh = SpecialHexLooks.Plate;
        renderer.SharedMaterial = new Material(color, "specialPlate");
    }

    /// <summary>
    /// Lays a mark flat over the plate's middle, a little above the top so that the two surfaces do
    /// not share one plane. The mark is returned so that a caller can move it, as the sticker does
    /// with its dots.
    /// </summary>
    private static SceneObject AddMark(SceneObject obj, string name, Mesh mesh, Material material)
    {
        var mark = new SceneObject(name, obj);
        mark.Transform.LocalPosition = new Vec3(0f, SpecialHexLooks.MARK_LIFT, 0f);
        var renderer = mark.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return mark;
    }

    private static Material Mark(Color color, Color glow, string name) => LevelPalette.Glowing(color, glow, name);
}
