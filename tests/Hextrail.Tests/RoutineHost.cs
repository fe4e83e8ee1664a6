using Hextrail.Platform.Scenes;

namespace Hextrail.Tests;

/// <summary>A behaviour with nothing of its own, for starting routines under test.</summary>
public sealed class RoutineHost : Behaviour
{
}
