namespace Hextrail.Raylib;

/// <summary>Runs the game in a native window.</summary>
public static class WindowHost
{
}
