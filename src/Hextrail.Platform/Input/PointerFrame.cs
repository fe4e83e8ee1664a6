namespace Hextrail.Platform.Input;

/// <summary>What the pointer does in one frame: where it is, and whether its button went down, went up or is held.</summary>
public readonly record struct PointerFrame(Vec2 Position, bool WentDown = false, bool WentUp = false, bool Held = false);
