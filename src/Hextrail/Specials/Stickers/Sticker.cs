using Hextrail.Board;
using Hextrail.Effects;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Specials.Stickers;

/// <summary>
/// A sticker hex that owns some walls: a piece that ends a move on it carries them along, and a
/// rewind off it puts them back where they stood when the level started.
/// </summary>
public sealed class Sticker : Behaviour
{
    public ParticleEffect activationParticle;
    public ParticleEffect deactivationParticle;
    public AudioSource activationAudio;
    public AudioSource deactivationAudio;
    public List<SceneObject> stickyWalls;
    public List<Vec3> originalPositions;
    public List<Quat> originalRotations;
    public List<Vec3> originalScales;

    protected override void OnSceneStart()
    {
        stickyWalls = new List<SceneObject>();
        foreach (var child in Transform.Children)
            if (child.SceneObject.Tag == BoardLayers.LEVEL_WALL_TAG) stickyWalls.Add(child.SceneObject);

        originalPositions = new List<Vec3>();
        originalRotations = new List<Quat>();
        originalScales = new List<Vec3>();
        foreach (var wall in stickyWalls)
        {
            originalPositions.Add(wall.Transform.Position);
            originalRotations.Add(wall.Transform.Rotation);
            originalScales.Add(wall.Transform.LocalScale);
        }
    }

    /// <summary>
    /// With the piece on a sticker hex: after a move its walls stick to the piece; at a rewind step
    /// they go back to the sticker, in their starting places.
    /// </summary>
    public static void HandleSticker(SceneObject playerTransform, bool isRewinding)
    {
        if (!Probe.Hit(playerTransform.Transform.Position, BoardLayers.STICKER, out var hit)) return;
        var sticker = hit.SceneObject.GetComponent<Sticker>();
        Camera.Main.GetComponent<CameraShake>()?.ShakeCamera(0.1f, 0.1f);
        if (isRewinding)
        {
            sticker.deactivationAudio?.Play();
            sticker.deactivationParticle?.Play(withChildren: true);
        }
        else
        {
            sticker.activationAudio?.Play();
            sticker.activationParticle?.Play(withChildren: true);
        }

        for (int i = 0; i < sticker.stickyWalls.Count; i++)
        {
            var wall = sticker.stickyWalls[i].Transform;
            if (!isRewinding)
            {
                wall.SetParent(playerTransform.Transform, keepWorldPlacement: true);
                continue;
            }
            wall.SetParent(sticker.Transform, keepWorldPlacement: true);
            wall.Position = sticker.originalPositions[i];
            wall.Rotation = sticker.originalRotations[i];
            wall.LocalScale = sticker.originalScales[i];
        }
    }
}
