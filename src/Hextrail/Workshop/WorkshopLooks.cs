using Hextrail.Hub.Build;
using Hextrail.Look;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Workshop;

/// <summary>The workshop in the interface's style over the hub's dark table: a graphite panel, amber for the chosen level, coral for what went wrong.</summary>
public static class WorkshopLooks
{
    public static readonly Color BACKDROP = HubLooks.BACKDROP;
    public static readonly Color TITLE = InterfaceStyle.TITLE;
    public static readonly Color TEXT = InterfaceStyle.TEXT;
    public static readonly Color QUIET = InterfaceStyle.QUIET;
    public static readonly Color GOOD = Palette.TEAL_LIGHT;
    public static readonly Color PROBLEM = Palette.CORAL;
    public static readonly Color DIMMING = HubLooks.DIMMING.WithAlpha(0.7f);

    public static Sprite Panel() => InterfaceStyle.Panel("workshopPanel");

    // One sprite each: a row's look is swapped between them, and pictures are kept by sprite.
    private static readonly Sprite ROW = new() { Name = "row", Fill = Color.Clear, CornerRadius = 6f };
    private static readonly Sprite CHOSEN_ROW = InterfaceStyle.Chosen("chosenRow", 6f);

    public static Sprite Row(bool chosen) => chosen ? CHOSEN_ROW : ROW;

    public static Sprite Button() => InterfaceStyle.Pill("workshopButton");

    /// <summary>The line being typed into: sunk into the panel, edged in the focus colour.</summary>
    public static Sprite Field() => new()
    {
        Name = "field", Fill = Palette.GROUND, CornerRadius = 6f, Outline = InterfaceStyle.FOCUS.WithAlpha(0.7f), OutlineWidth = InterfaceStyle.EDGE_WIDTH,
    };
}
