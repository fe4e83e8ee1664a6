using Hextrail.Board;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Play;

/// <summary>
/// A soft shadow that follows what casts it: a dark blurred spot lying on the board, pushed away
/// from the key light by the caster's height, and smaller and fainter the higher the caster is
/// lifted above where it rests, so a piece tipping up in a flip leaves a thinning shadow on the
/// tiles and lands back into a full one. It only draws; nothing in play sees it.
/// </summary>
public sealed class CastShadow : Behaviour
{
    /// <summary>At this lift over its rest the shadow is at its smallest and faintest: about a piece stood on its edge.</summary>
    private const float FULL_LIFT = 0.9f;
    private const float LIFTED_SIZE = 0.6f;
    private const float LIFTED_OPACITY = 0.3f;

    /// <summary>Where the shadow reaches out furthest along the ground, for a light from near the horizon.</summary>
    private const float LOWEST_LIGHT = 0.3f;

    /// <summary>How far the spot is pushed for the caster's middle height: further than the middle's own shadow, as its top casts too.</summary>
    private const float REACH = 1.7f;

    /// <summary>However high the caster flies (a shot), its shadow stays this near below it, so the eye keeps them together.</summary>
    private const float LONGEST_RUN = 1.2f;

    /// <summary>The spot lies just over the tail segments, so a piece shades its own tail too.</summary>
    private const float OVER_TAIL = HexUtilities.TAIL_HEIGHT + 0.01f;

    /// <summary>The point that casts the shadow: the middle of what it stands for.</summary>
    public Transform caster;

    /// <summary>While this is hidden, so is the shadow.</summary>
    public SceneObject shownWith;

    public MeshRenderer spot;

    /// <summary>The height of the surface the shadow falls on: the tiles' tops.</summary>
    public float surfaceHeight;

    /// <summary>The spot's own size across the ground (along the caster's right, then across it) and its darkness at rest.</summary>
    public Vec2 size;
    public float opacity;

    private float restHeight;
    private Color colour;

    protected override void OnSceneStart()
    {
        restHeight = caster.Position.Y;
        colour = spot.SharedMaterial.Color;
        Follow();
    }

    protected override void OnFrame() => Follow();

    private void Follow()
    {
        bool shown = shownWith != null && !shownWith.IsDestroyed && shownWith.ActiveInHierarchy;
        spot.Enabled = shown;
        if (!shown) return;

        var at = caster.Position;
        var light = Lighting.Direction;
        float run = MathF.Min(REACH * MathF.Max(at.Y - surfaceHeight, 0f) / MathF.Max(-light.Y, LOWEST_LIGHT), LONGEST_RUN);
        Transform.Position = new Vec3(at.X + light.X * run, surfaceHeight + OVER_TAIL, at.Z + light.Z * run);

        var right = caster.Right;
        if (right.X * right.X + right.Z * right.Z > 1e-4f)
            Transform.EulerAngles = new Vec3(0f, MathF.Atan2(-right.Z, right.X) * 180f / MathF.PI, 0f);

        float lifted = Math.Clamp((at.Y - restHeight) / FULL_LIFT, 0f, 1f);
        float scale = 1f + (LIFTED_SIZE - 1f) * lifted;
        Transform.LocalScale = new Vec3(size.X * scale, 1f, size.Y * scale);
        spot.SharedMaterial.Color = colour.WithAlpha(opacity * (1f + (LIFTED_OPACITY - 1f) * lifted));
    }
}
