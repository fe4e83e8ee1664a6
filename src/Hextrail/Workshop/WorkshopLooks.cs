using Hextrail.Hub.Build;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Workshop;

/// <summary>The workshop in the hub's night-blue palette: slate panels, cream for the chosen level, amber for what went wrong.</summary>
public static class WorkshopLooks
{
    public static readonly Color BACKDROP = HubLooks.BACKDROP;
    public static readonly Color TITLE = HubLooks.TITLE;
    public static readonly Color TEXT = Color.FromHex("#D5DCE8");
    public static readonly Color QUIET = HubLooks.HINT;
    public static readonly Color GOOD = Color.FromHex("#8FE3C8");
    public static readonly Color PROBLEM = Color.FromHex("#F2B36B");
    public static readonly Color DIMMING = HubLooks.DIMMING.WithAlpha(0.7f);
    public static readonly Color RIM = Color.FromHex("#3A4760");

    public static Sprite Panel() => new() { Name = "workshopPanel", Fill = HubLooks.PLATE, CornerRadius = 12f, Outline = RIM, OutlineWidth = 1.5f };

    // One sprite each: a row's look is swapped between them, and pictures are kept by sprite.
    private static readonly Sprite ROW = new() { Name = "row", Fill = Color.Clear, CornerRadius = 6f };
    private static readonly Sprite CHOSEN_ROW = new() { Name = "chosenRow", Fill = Color.FromHex("#3A3222"), CornerRadius = 6f, Outline = HubLooks.UNLOCKED.WithAlpha(0.8f), OutlineWidth = 1.5f };

    public static Sprite Row(bool chosen) => chosen ? CHOSEN_ROW : ROW;

    public static Sprite Button() => new() { Name = "workshopButton", Fill = Color.FromHex("#2A3447"), CornerRadius = 8f, Outline = RIM, OutlineWidth = 1.5f };

    public static Sprite Field() => new() { Name = "field", Fill = Color.FromHex("#111722"), CornerRadius = 6f, Outline = HubLooks.LINK, OutlineWidth = 1.5f };
}
