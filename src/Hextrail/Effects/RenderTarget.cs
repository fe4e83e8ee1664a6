namespace Hextrail.Effects;

/// <summary>An off-screen colour target of a fixed size in pixels, whatever the window's size.</summary>
public sealed record RenderTarget(int Width, int Height)
{
    public bool IsUsable => Width > 0 && Height > 0;

    public override string ToString() => $"{Width} x {Height}";
}
