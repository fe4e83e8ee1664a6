using Hextrail.Platform;

namespace Hextrail.Specials;

/// <summary>A sticker hex whose walls travel with a piece. Placeholder: handing the walls over does nothing yet.</summary>
public sealed class Sticker : Behaviour
{
    public static void HandleSticker(SceneObject playerTransform, bool isRewinding)
    {
    }
}
