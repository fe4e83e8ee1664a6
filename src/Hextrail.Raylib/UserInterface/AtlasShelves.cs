namespace Hextrail.Raylib.UserInterface;

/// <summary>Where one picture lies in the atlas, valid until the atlas starts afresh.</summary>
internal readonly record struct AtlasSlot(PixelBox Box, int Generation);

/// <summary>
/// Hands out slots of a square atlas in rows (shelves), never freeing one: when no shelf has room
/// the atlas starts afresh, which invalidates every slot given so far, and pictures take new ones.
/// Slots grow in steps, so a picture that grows a little (text being typed) keeps its slot.
/// </summary>
internal sealed class AtlasShelves
{
    private readonly int size, step;
    private readonly List<(int y, int height, int used)> shelves = new();
    private int generation = 1, nextShelfY;

    public AtlasShelves(int size, int step)
    {
        this.size = size;
        this.step = step;
    }

    public bool Holds(AtlasSlot slot) => slot.Generation == generation;

    /// <summary>Keeps the slot when it is valid and big enough, else gives a new one; false when the size cannot fit at all.</summary>
    public bool TryFit(ref AtlasSlot slot, int width, int height)
    {
        if (width > size || height > size) return false;
        if (Holds(slot) && slot.Box.Width >= width && slot.Box.Height >= height) return true;
        int w = Math.Min(RoundUp(width), size), h = Math.Min(RoundUp(height), size);
        if (!TryPlace(w, h, out var box))
        {
            generation++;
            shelves.Clear();
            nextShelfY = 0;
            TryPlace(w, h, out box);
        }
        slot = new AtlasSlot(box, generation);
        return true;
    }

    private int RoundUp(int n) => (n + step - 1) / step * step;

    private bool TryPlace(int width, int height, out PixelBox box)
    {
        for (int i = 0; i < shelves.Count; i++)
        {
            var (y, shelfHeight, used) = shelves[i];
            // A shelf much taller than the picture would waste its height.
            if (shelfHeight < height || shelfHeight > 2 * height || used + width > size) continue;
            shelves[i] = (y, shelfHeight, used + width);
            box = new PixelBox(used, y, width, height);
            return true;
        }
        box = new PixelBox(0, nextShelfY, width, height);
        if (nextShelfY + height > size) return false;
        shelves.Add((nextShelfY, height, width));
        nextShelfY += height;
        return true;
    }
}
