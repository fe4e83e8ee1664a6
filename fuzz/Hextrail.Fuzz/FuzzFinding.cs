namespace Hextrail.Fuzz;

/// <summary>A reader broke a promise without throwing: a wrong error form, lost data, too much memory.</summary>
public sealed class FuzzFinding(string problem) : Exception(problem);
