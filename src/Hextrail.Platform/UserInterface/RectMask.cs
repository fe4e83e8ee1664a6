namespace Hextrail.Platform.UserInterface;

using Hextrail.Platform.Scenes;

/// <summary>Clips the element's descendants (not the element itself) to its rectangle, for drawing and hits alike.</summary>
public sealed class RectMask : Component
{
}
