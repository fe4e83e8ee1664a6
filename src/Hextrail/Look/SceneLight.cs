using Hextrail.Platform.Rendering;

namespace Hextrail.Look;

/// <summary>The one light of every scene: warm, soft and from the upper left, over a cool ambient, so each looks as the others do.</summary>
public static class SceneLight
{
    public static void SetUp()
    {
        Lighting.Direction = new Vec3(-0.45f, -1f, 0.35f);
        Lighting.Color = new Color(1f, 0.96f, 0.9f);
        Lighting.Ambient = new Color(0.32f, 0.34f, 0.42f);
    }
}
