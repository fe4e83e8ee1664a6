using Hextrail.Board;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play.Build;

namespace Hextrail.Specials.Multipliers;

/// <summary>A multiplier entry: its spare piece first, the multiplier hex second.</summary>
public static class MultiplierBuilder
{
    /// <summary>The entry stands on the board; its spare piece waits (inactive) on the multiplier hex.</summary>
    public static void AddEntry(HexCoord hex, SceneObject parent, string pieceName)
    {
        var entry = new SceneObject($"{Multiplier.ENTRY_NAME} {hex}", parent);
        entry.Transform.Position = hex.ToWorld();
        var spare = PieceBuilder.Create(pieceName, hex.ToWorld(HexUtilities.PLAYER_HEIGHT), TailTemplate.Create());
        spare.Transform.SetParent(entry.Transform);
        spare.SceneObject.SetActive(false);

        var obj = new SceneObject("multiplierHex", entry) { Layer = BoardLayers.MULTIPLIER };
        obj.Transform.LocalPosition = new Vec3(0f, HexUtilities.SPECIAL_HEX_HEIGHT, 0f);
        SpecialHexPlate.AddCollider(obj, SpecialHexPlate.PLATE_THICKNESS);
        SpecialHexPlate.AddPlate(obj, MultiplierLooks.MULTIPLIER);
        SpecialHexPlate.AddMark(obj, "ring", SpecialHexPlate.Ring, LevelPalette.Glowing(MultiplierLooks.MULTIPLIER_MARK, MultiplierLooks.MULTIPLIER_GLOW, "multiplierMark"));

        var multiplier = obj.AddComponent<Multiplier>();
        multiplier.activationParticles = EffectTemplates.PlayedBurst("activationParticles", obj, ParticleShape.Circle, 0.8f,
            MultiplierLooks.MULTIPLIER_MARK, 36, 1.4f);
        multiplier.deactivationParticles = EffectTemplates.PlayedBurst("deactivationParticles", obj, ParticleShape.Hemisphere, 0.5f,
            MultiplierLooks.MULTIPLIER_MARK.WithAlpha(0.8f), 24, 0.9f);
        multiplier.activationSFX = MultiplierSounds.Multiply;
        multiplier.deactivationSFX = MultiplierSounds.Divide;

        var ghost = new SceneObject(SpareGhost.OBJECT_NAME, obj);
        ghost.Transform.LocalPosition = new Vec3(0f, HexUtilities.PLAYER_HEIGHT - HexUtilities.SPECIAL_HEX_HEIGHT, 0f);
        var cue = obj.AddComponent<SpareGhost>();
        cue.spare = spare.SceneObject;
        cue.ghost = ghost.AddComponent<MeshRenderer>();
        cue.ghost.Mesh = BoardModels.Piece;
        // Lit from within a little, so the faint piece reads cream rather than as a shadow.
        cue.ghost.SharedMaterial = LevelPalette.Glowing(LevelPalette.PIECE.WithAlpha(SpareGhost.ALPHA), MultiplierLooks.GHOST_GLOW, SpareGhost.OBJECT_NAME);
        cue.ghost.Enabled = false;
        // On the entry itself, so it is the first source found below the entry, before the spare piece's own.
        entry.AddComponent<AudioSource>().Volume = 0.7f;
    }
}
