namespace Hextrail.Architecture.Tests;

/// <summary>The folder graphs of the game and the engine, measured once for all the tests.</summary>
internal static class Measured
{
    private static readonly Lazy<FolderGraph> game = new(() => FolderGraph.Measure(
        ProjectSources.Compile("Hextrail", "Hextrail.Platform", "Hextrail.Raylib", "Raylib-cs"), Folders.Game));

    private static readonly Lazy<FolderGraph> engine = new(() => FolderGraph.Measure(
        ProjectSources.Compile("Hextrail.Platform"), Folders.Engine));

    public static FolderGraph Game => game.Value;
    public static FolderGraph Engine => engine.Value;
}
