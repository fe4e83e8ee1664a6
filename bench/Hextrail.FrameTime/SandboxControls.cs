using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;

namespace Hextrail.FrameTime;

/// <summary>
/// Keeps the showcase moving and answers its keys: P switches the pixelation, Up and Down make its
/// blocks finer or coarser, B plays the landing burst (it also plays by itself now and then). The striped sheet
/// scrolls through its renderer's own material, and narrow windows widen the view so the board fits.
/// </summary>
public sealed class SandboxControls : Behaviour
{
    private const float BURST_INTERVAL = 2.5f;
    private const float BLOCK_STEP = 1.25f;
    private const float HALO_TURN_SPEED = 40f;
    private const float STRIPE_SPEED = 0.15f;
    private const float WIDE_ASPECT = 16f / 9f;

    public Transform piece;
    public Transform halo;
    public ParticleEffect landing;
    public MeshRenderer sheet;

    private Vec3 pieceRest;
    private float nextBurst;
    private float wideFieldOfView;

    protected override void OnSceneStart()
    {
        pieceRest = piece.Position;
        nextBurst = Time.Now + 0.5f;
        wideFieldOfView = Camera.Main.FieldOfView;
    }

    protected override void OnFrame()
    {
        piece.Position = pieceRest + new Vec3(0f, 0.04f * MathF.Sin(Time.Now * 2f), 0f);
        halo.Rotate(new Vec3(0f, HALO_TURN_SPEED * Time.DeltaTime, 0f));
        sheet.Material.TextureOffset += new Vec2(STRIPE_SPEED * Time.DeltaTime, 0f);
        if (Input.KeyPressed(Key.B) || Time.Now >= nextBurst)
        {
            landing.Play();
            nextBurst = Time.Now + BURST_INTERVAL;
        }

        var camera = Camera.Main;
        if (camera == null) return;
        KeepBoardWidth(camera);
        var pixelation = camera.GetComponent<PixelationEffect>();
        if (Input.KeyPressed(Key.P)) pixelation.Enabled = !pixelation.Enabled;
        if (Input.KeyPressed(Key.Up)) pixelation.BlockCount = MathF.Min(pixelation.BlockCount * BLOCK_STEP, 1024f);
        if (Input.KeyPressed(Key.Down)) pixelation.BlockCount = MathF.Max(pixelation.BlockCount / BLOCK_STEP, 4f);
    }

    /// <summary>On screens narrower than 16:9 the view opens up vertically so the board's width still fits.</summary>
    private void KeepBoardWidth(Camera camera)
    {
        float halfWidth = MathF.Tan(wideFieldOfView * MathF.PI / 360f) * WIDE_ASPECT;
        camera.FieldOfView = camera.Aspect >= WIDE_ASPECT ? wideFieldOfView : 2f * MathF.Atan(halfWidth / camera.Aspect) * 180f / MathF.PI;
    }
}
