namespace Hextrail.Platform.UserInterface.Text;

using Hextrail.Platform.Rendering;

/// <summary>A stretch of text drawn in one colour.</summary>
public readonly record struct TextRun(string Text, Color Color);
