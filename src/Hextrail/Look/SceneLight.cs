using Hextrail.Platform.Rendering;

namespace Hextrail.Look;

/// <summary>
/// The one light of every scene (docs/look.md): a warm key from the upper left of the screen and in
/// front, a weak cool fill from the opposite side, over the table's own blue as ambient.
/// </summary>
public static class SceneLight
{
    // Seen from above, +x runs right and +z up the screen: light from the upper left travels towards +x
    // and -z, here about 35 degrees off straight down.
    private static readonly Vec3 KEY_DIRECTION = new(0.5f, -1f, -0.5f);
    private static readonly Vec3 FILL_DIRECTION = new(-0.6f, -0.5f, 0.6f);

    public static void SetUp()
    {
        Lighting.Direction = KEY_DIRECTION;
        Lighting.Color = Color.FromHex("#FFF5E6");
        Lighting.FillDirection = FILL_DIRECTION;
        Lighting.FillColor = new Color(0.13f, 0.16f, 0.23f);
        Lighting.Ambient = new Color(0.28f, 0.30f, 0.38f);
    }
}
