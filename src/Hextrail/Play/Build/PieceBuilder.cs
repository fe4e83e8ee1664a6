using Hextrail.Board;
using Hextrail.Effects;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Play.Build;

/// <summary>
/// A piece: a cream hex prism (its model, the first child) with a collider on the layer "player",
/// its tail, its landing, flip and start-of-move effects, and its own refused-move marker.
/// </summary>
public static class PieceBuilder
{
    /// <summary>The refusal bar's rise over the piece's centre: its top stands just above the piece's top face.</summary>
    private const float BAR_LIFT = BoardModels.PIECE_HEIGHT / 2f;

    public static Player Create(string name, Vec3 position, SceneObject tailTemplate, SceneObject parent = null)
    {
        var piece = new SceneObject(name, parent) { Layer = BoardLayers.PLAYER };
        piece.Transform.Position = position;
        var collider = piece.AddComponent<HexPrismCollider>();
        collider.Radius = BoardModels.PIECE_RADIUS;
        collider.Height = BoardModels.PIECE_HEIGHT;

        var model = AddModel(piece);
        var player = piece.AddComponent<Player>();
        player.tailSegments = piece.AddComponent<TailSegments>();
        player.tailSegments.playerTailPrefab = tailTemplate;
        player.landEffect = AddLandEffect(piece);
        player.flipEffect = AddFlipEffect(piece);
        player.playerActiveEffect = AddActiveEffect(piece);
        var marker = AddRefusalMarker(name, parent, model);
        player.errorEffect = marker.SceneObject;
        player.errorParticle = marker;
        player.errorAudio = marker.GetComponent<AudioSource>();
        player.levelCompleteEffect = Sparkle("levelCompleteEffect", LevelPalette.ACCENT, 40, 2.2f);
        player.rewindDurationEffect = EffectTemplates.LingeringSparkle("rewindDurationEffect", LevelPalette.TAIL, 40f, 0.8f, LevelSounds.Rewind);
        player.rewindCompleteEffect = EffectTemplates.SpawnedBurst("rewindCompleteEffect", LevelPalette.MOTE, 24, 1.4f, LevelSounds.RewindDone, 0.5f);
        return player;
    }

    private static Transform AddModel(SceneObject piece)
    {
        // Faces bright, bevels catching a rim of light, sides a shade darker: seen from straight above it reads as a solid.
        var (faces, bevels, sides) = BoardModels.PieceParts;
        var model = new SceneObject("model", piece);
        Draw(model, faces, new Material(LevelPalette.PIECE, "piece"));
        Draw(new SceneObject("rim", model), bevels, new Material(LevelPalette.PIECE_RIM, "pieceRim"));
        Draw(new SceneObject("sides", model), sides, new Material(LevelPalette.PIECE_SIDE, "pieceSide"));
        // The same inlay on both faces, so the piece reads alike after every half turn.
        var inlay = LevelPalette.Glowing(LevelPalette.ACCENT, LevelPalette.ACCENT_GLOW, "pieceInlay");
        foreach (float side in new[] { 1f, -1f })
        {
            var face = new SceneObject(side > 0 ? "topInlay" : "bottomInlay", model);
            face.Transform.LocalPosition = new Vec3(0f, side * (BoardModels.PIECE_HEIGHT / 2f + 0.005f), 0f);
            if (side < 0) face.Transform.LocalEulerAngles = new Vec3(180f, 0f, 0f);
            Draw(face, BoardModels.Inlay, inlay);
        }
        return model.Transform;
    }

    private static void Draw(SceneObject obj, Mesh mesh, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }

    private static SceneObject AddLandEffect(SceneObject piece)
    {
        var obj = new SceneObject("landEffect", piece);
        EffectTemplates.LandingDust(obj);
        var source = obj.AddComponent<AudioSource>();
        source.Volume = 0.7f;
        var sound = obj.AddComponent<SoundRandomizer>();
        sound.pitchVariance = 0.08f;
        sound.volumeVariance = 0.1f;
        sound.sounds = LevelSounds.Landings.ToList();
        return obj;
    }

    private static ParticleEffect AddFlipEffect(SceneObject piece)
    {
        var obj = new SceneObject("flipEffect", piece);
        var motes = obj.AddComponent<ParticleEffect>();
        motes.Shape = ParticleShape.Sphere;
        motes.ShapeRadius = 0.5f;
        motes.BurstCount = 8;
        motes.Duration = 0.1f;
        motes.Speed = 0.6f;
        motes.Lifetime = 0.35f;
        motes.StartSize = 0.08f;
        motes.EndSize = 0f;
        motes.StartColor = LevelPalette.ACCENT.WithAlpha(0.7f);
        motes.EndColor = LevelPalette.ACCENT.WithAlpha(0f);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = LevelSounds.Flip;
        source.Volume = 0.5f;
        var cue = obj.AddComponent<ParticleCue>();
        cue.particles = motes;
        cue.audioSource = source;
        return motes;
    }

    private static ParticleEffect AddActiveEffect(SceneObject piece)
    {
        var obj = new SceneObject("playerActiveEffect", piece);
        var ring = obj.AddComponent<ParticleEffect>();
        ring.Shape = ParticleShape.Circle;
        ring.ShapeRadius = 0.7f;
        ring.BurstCount = 6;
        ring.Duration = 0.1f;
        ring.Speed = 0.25f;
        ring.Lifetime = 0.3f;
        ring.StartSize = 0.06f;
        ring.EndSize = 0f;
        ring.StartColor = LevelPalette.MOTE.WithAlpha(0.35f);
        ring.EndColor = LevelPalette.MOTE.WithAlpha(0f);
        return ring;
    }

    /// <summary>
    /// A coral bar laid on a blocked edge, raised to lie over the piece's rim so that all of it shows
    /// from above; it flashes when its sparks play, with one low blip, and the piece leans into it.
    /// </summary>
    private static ParticleEffect AddRefusalMarker(string pieceName, SceneObject parent, Transform model)
    {
        var obj = new SceneObject(pieceName + "ErrorMarker", parent);
        var barObject = new SceneObject("bar", obj);
        barObject.Transform.LocalPosition = new Vec3(0f, BAR_LIFT, 0f);
        var renderer = barObject.AddComponent<MeshRenderer>();
        renderer.Mesh = BoardModels.RefusalBar;
        renderer.SharedMaterial = LevelPalette.Glowing(LevelPalette.REFUSAL.WithAlpha(0f), LevelPalette.REFUSAL_GLOW, "refusal");
        renderer.Enabled = false;
        var sparks = obj.AddComponent<ParticleEffect>();
        sparks.Shape = ParticleShape.Sphere;
        sparks.ShapeRadius = 0.3f;
        sparks.BurstCount = 12;
        sparks.Duration = 0.1f;
        sparks.Speed = 1.1f;
        sparks.Lifetime = 0.35f;
        sparks.StartSize = 0.09f;
        sparks.EndSize = 0f;
        sparks.StartColor = LevelPalette.REFUSAL;
        sparks.EndColor = LevelPalette.REFUSAL.WithAlpha(0f);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = LevelSounds.Refusal;
        source.Volume = 0.6f;
        var flash = obj.AddComponent<ErrorMarkerFlash>();
        flash.particles = sparks;
        flash.bar = renderer;
        flash.glow = LevelPalette.REFUSAL_GLOW;
        flash.pieceModel = model;
        return sparks;
    }

    /// <summary>An effect template that bursts by itself when a copy of it enters the scene.</summary>
    private static SceneObject Sparkle(string name, Color color, int count, float speed)
    {
        var template = SceneObject.NewTemplate(name);
        var sparkle = template.AddComponent<ParticleEffect>();
        sparkle.PlayOnStart = true;
        sparkle.Shape = ParticleShape.Hemisphere;
        sparkle.ShapeRadius = 0.4f;
        sparkle.BurstCount = count;
        sparkle.Duration = 0.1f;
        sparkle.Speed = speed;
        sparkle.SpeedVariation = 0.4f;
        sparkle.Lifetime = 0.7f;
        sparkle.StartSize = 0.12f;
        sparkle.EndSize = 0f;
        sparkle.StartColor = color;
        sparkle.EndColor = color.WithAlpha(0f);
        return template;
    }
}
