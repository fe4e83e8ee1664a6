namespace Hextrail.KillTest;

/// <summary>How many kills, in how many lanes running side by side, and with which seed for the moments of the kills.</summary>
public sealed record KillOptions
{
    public int Kills { get; init; } = 1000;
    public int Lanes { get; init; } = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);
    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>The Hextrail.DevTools.dll whose --save-loop saves through the game's code; by default the one built beside this harness.</summary>
    public string Game { get; init; } = Path.Combine(AppContext.BaseDirectory, "Hextrail.DevTools.dll");

    /// <summary>Share of the kills at any moment from the launch on, start-up included; the rest strike while it saves.</summary>
    public double AnyMomentShare { get; init; } = 0.3;

    /// <summary>The window of an any-moment kill, from the launch.</summary>
    public TimeSpan AnyMomentWindow { get; init; } = TimeSpan.FromMilliseconds(300);

    /// <summary>The window of a kill while saving, from the game's report that it has started.</summary>
    public TimeSpan SavingWindow { get; init; } = TimeSpan.FromMilliseconds(40);

    public TimeSpan StartTimeout { get; init; } = TimeSpan.FromSeconds(30);
}
