using Hextrail.Platform.Scenes;
using Hextrail.Puzzle;
using Hextrail.Specials.Multipliers;
using Hextrail.Specials.Shooters;
using Hextrail.Specials.Stickers;

namespace Hextrail.Specials;

/// <summary>
/// The special hexes of a level under "specialHexes": shooters, catchers, multiplier entries and
/// stickers, each built by its own kind's builder.
/// </summary>
public static class SpecialHexBuilder
{
    public static SceneObject Build(LevelDefinition level)
    {
        var parent = new SceneObject("specialHexes");
        foreach (var shooter in level.Shooters) ShooterBuilder.AddShooter(shooter, parent);
        foreach (var catcher in level.Catchers) ShooterBuilder.AddCatcher(catcher, parent);
        int piece = 2;
        foreach (var hex in level.Multipliers) MultiplierBuilder.AddEntry(hex, parent, "piece" + piece++);
        foreach (var sticker in level.Stickers) StickerBuilder.AddSticker(sticker, parent);
        return parent;
    }
}
