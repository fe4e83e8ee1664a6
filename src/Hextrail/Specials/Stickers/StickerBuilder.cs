using Hextrail.Board;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play.Build;
using Hextrail.Puzzle;

namespace Hextrail.Specials.Stickers;

/// <summary>A sticker with its walls as direct children tagged "levelWall".</summary>
public static class StickerBuilder
{
    public static void AddSticker(StickerHex stickerHex, SceneObject parent)
    {
        // HandleSticker probes this layer and looks for the Sticker on the object it hits, so
        // layer, collider and component belong on the same object.
        var obj = new SceneObject($"sticker {stickerHex.Hex}", parent) { Layer = BoardLayers.STICKER };
        obj.Transform.Position = stickerHex.Hex.ToWorld(HexUtilities.SPECIAL_HEX_HEIGHT);
        SpecialHexPlate.AddCollider(obj, SpecialHexPlate.PLATE_THICKNESS);
        SpecialHexPlate.AddPlate(obj, StickerLooks.STICKER);
        var dotMaterial = LevelPalette.Glowing(StickerLooks.STICKER_MARK, StickerLooks.STICKER_GLOW, "stickerMark");
        for (int corner = 0; corner < 3; corner++)
        {
            // Corners 0, 1 and 2 give 30°, 150° and 270°; the first dot lands near x 0.31, z 0.18.
            float a = (30f + 120f * corner) * MathF.PI / 180f;
            var dot = SpecialHexPlate.AddMark(obj, "dot", StickerLooks.Dot, dotMaterial);
            // Replaces the position AddMark set, so the lift over the plate has to be given again.
            dot.Transform.LocalPosition = new Vec3(0.36f * MathF.Cos(a), SpecialHexPlate.MARK_LIFT, 0.36f * MathF.Sin(a));
        }

        var sticker = obj.AddComponent<Sticker>();
        sticker.activationParticle = EffectTemplates.PlayedBurst("activationParticle", obj, ParticleShape.Circle, 0.7f,
            StickerLooks.STICKER_MARK, 30, 1.2f);
        sticker.deactivationParticle = EffectTemplates.PlayedBurst("deactivationParticle", obj, ParticleShape.Hemisphere, 0.5f,
            StickerLooks.STICKER_MARK.WithAlpha(0.8f), 24, 0.8f);
        sticker.activationAudio = sticker.activationParticle.SceneObject.AddComponent<AudioSource>();
        sticker.activationAudio.Clip = StickerSounds.Stick;
        sticker.activationAudio.Volume = 0.7f;
        sticker.deactivationAudio = sticker.deactivationParticle.SceneObject.AddComponent<AudioSource>();
        sticker.deactivationAudio.Clip = StickerSounds.Unstick;
        sticker.deactivationAudio.Volume = 0.7f;

        // The sticker's walls share its green, so a player sees which walls it owns.
        var wallMaterial = LevelPalette.Glowing(StickerLooks.STICKER_MARK, StickerLooks.STICKER_GLOW, "stickyWall");
        foreach (var edge in stickerHex.Walls) WallBuilder.Add(edge, obj, wallMaterial);

        var view = obj.AddComponent<CarriedWallView>();
        view.sticker = sticker;
        var faint = LevelPalette.Glowing(StickerLooks.STICKER_MARK.WithAlpha(StickerLooks.FAINT_WALL_ALPHA), StickerLooks.STICKER_GLOW, "stickyWallFaint");
        var link = LevelPalette.Glowing(StickerLooks.STICKER_MARK.WithAlpha(StickerLooks.LINK_ALPHA), StickerLooks.STICKER_GLOW, "stickyLink");
        foreach (var _ in stickerHex.Walls)
        {
            var stand = new SceneObject("faintWall", obj);
            var renderer = stand.AddComponent<MeshRenderer>();
            renderer.Mesh = BoardModels.Wall;
            renderer.SharedMaterial = faint;
            // Hidden until the view finds its wall carried off the board.
            stand.SetActive(false);
            view.faintWalls.Add(stand);
            view.links.Add(CueLines.Add("wallLink", obj, link));
        }
    }
}
