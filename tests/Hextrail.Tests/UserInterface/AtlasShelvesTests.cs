/*
 * Checks how AtlasShelves hands out boxes in a square atlas: slots stay apart, are reused while
 * the picture fits, and all lapse together when the atlas runs full. A caller keeps its slot,
 * passes it back to TryFit by reference, and asks Holds whether it is still valid.
 */
using Hextrail.Raylib.UserInterface;

namespace Hextrail.Tests.UserInterface;

public class AtlasShelvesTests
{
    /// <summary>
    /// A default slot stands for a picture that has none yet; passing an earlier one asks to keep
    /// it if possible.
    /// </summary>
    private static AtlasSlot Fit(AtlasShelves shelves, int width, int height, AtlasSlot slot = default)
    {
        Assert.True(shelves.TryFit(ref slot, width, height));
        return slot;
    }

    [Fact]
    public void SlotsLieInsideTheAtlasWithoutOverlapping()
    {
        var shelves = new AtlasShelves(256, 16);
        var random = new Random(3);
        var slots = new List<AtlasSlot>();
        for (int i = 0; i < 40; i++)
        {
            var slot = Fit(shelves, random.Next(1, 60), random.Next(1, 40));
            // Once the first slot is no longer held, the atlas has started afresh and new boxes
            // may reuse old places, so collecting stops before the overlap check.
            if (slots.Count > 0 && !shelves.Holds(slots[0])) break;
            slots.Add(slot);
        }
        Assert.True(slots.Count > 10);
        foreach (var slot in slots)
        {
            Assert.True(slot.Box.X >= 0 && slot.Box.Y >= 0 && slot.Box.Right <= 256 && slot.Box.Bottom <= 256, $"{slot.Box} leaves the atlas");
            // Each box overlaps itself, so exactly one match means no other does.
            Assert.Single(slots, other => other.Box.Overlaps(slot.Box));
        }
    }

    // Text being typed grows a little at a time: it keeps its slot until it outgrows it.
    [Fact]
    public void APictureKeepsItsSlotWhileItFits()
    {
        var shelves = new AtlasShelves(256, 32);
        var slot = Fit(shelves, 40, 20);
        // The 40 by 20 request got room for 64 by 32, so growth up to that size keeps the slot; a
        // width of 65 is one too many.
        Assert.Equal(slot, Fit(shelves, 64, 32, slot));
        var grown = Fit(shelves, 65, 20, slot);
        Assert.NotEqual(slot.Box, grown.Box);
        Assert.True(grown.Box.Width >= 65);
    }

    [Fact]
    public void AFullAtlasStartsAfreshAndForgetsEverySlot()
    {
        var shelves = new AtlasShelves(128, 32);
        var first = Fit(shelves, 128, 64);
        var second = Fit(shelves, 128, 64);
        Assert.True(shelves.Holds(first) && shelves.Holds(second));

        // Two boxes of 128 by 64 fill the 128 by 128 atlas, so this request clears it and lands at
        // the origin, its 100 by 40 rounded up to 128 by 64.
        var third = Fit(shelves, 100, 40);
        Assert.False(shelves.Holds(first));
        Assert.False(shelves.Holds(second));
        Assert.True(shelves.Holds(third));
        Assert.Equal(new PixelBox(0, 0, 128, 64), third.Box);
    }

    [Fact]
    public void APictureLargerThanTheAtlasGetsNoSlot()
    {
        var shelves = new AtlasShelves(128, 32);
        var slot = default(AtlasSlot);
        Assert.False(shelves.TryFit(ref slot, 129, 10));
        Assert.False(shelves.Holds(slot));
    }
}
