using Hextrail.Accessibility;
using Hextrail.Board;
using Hextrail.Platform.Scenes;
using Hextrail.Puzzle;
using Hextrail.Specials.Multipliers;
using Hextrail.Specials.Shooters;
using Hextrail.Specials.Stickers;

namespace Hextrail.Specials;

/// <summary>
/// The special hexes of a level under "specialHexes": shooters, catchers, multiplier entries and
/// stickers, each built by its own kind's builder. Their still glows lie under "specialGlows" of
/// their own, apart from what the rules look through; high contrast has none.
/// </summary>
public static class SpecialHexBuilder
{
    // A catcher only answers a shooter, so it glows the shooter's amber, and less.
    private const float GLOW = 0.45f;
    private const float CATCHER_GLOW = 0.25f;

    public static SceneObject Build(LevelDefinition level)
    {
        var parent = new SceneObject("specialHexes");
        foreach (var shooter in level.Shooters) ShooterBuilder.AddShooter(shooter, parent);
        foreach (var catcher in level.Catchers) ShooterBuilder.AddCatcher(catcher, parent);
        int piece = 2;
        foreach (var hex in level.Multipliers) MultiplierBuilder.AddEntry(hex, parent, "piece" + piece++);
        foreach (var sticker in level.Stickers) StickerBuilder.AddSticker(sticker, parent);
        if (!AccessibilitySettings.highContrast) AddGlows(level);
        return parent;
    }

    private static void AddGlows(LevelDefinition level)
    {
        var glows = new SceneObject("specialGlows");
        foreach (var shooter in level.Shooters) SpecialHexPlate.AddGlow(glows, shooter.Hex, ShooterLooks.SHOOTER_MARK, GLOW);
        foreach (var catcher in level.Catchers) SpecialHexPlate.AddGlow(glows, catcher, ShooterLooks.SHOOTER_MARK, CATCHER_GLOW);
        foreach (var hex in level.Multipliers) SpecialHexPlate.AddGlow(glows, hex, MultiplierLooks.MULTIPLIER_MARK, GLOW);
        foreach (var sticker in level.Stickers) SpecialHexPlate.AddGlow(glows, sticker.Hex, StickerLooks.STICKER_MARK, GLOW);
    }
}
