namespace Hextrail.Raylib.UserInterface;

using Hextrail.Platform.UserInterface;

/// <summary>The off-screen picture state of each graphic being drawn, forgotten once its graphic has gone undrawn for a while.</summary>
internal sealed class PictureCache<TPicture> where TPicture : class, new()
{
    private const int KEPT_FRAMES = 120;

    private readonly Dictionary<Graphic, (TPicture picture, int lastFrame)> pictures = new();
    private readonly List<Graphic> unused = new();

    public TPicture For(Graphic graphic, int frame)
    {
        var picture = pictures.TryGetValue(graphic, out var known) ? known.picture : new TPicture();
        pictures[graphic] = (picture, frame);
        return picture;
    }

    public void ForgetUnused(int frame)
    {
        if (frame % KEPT_FRAMES != 0) return;
        foreach (var (graphic, entry) in pictures)
            if (frame - entry.lastFrame >= KEPT_FRAMES) unused.Add(graphic);
        foreach (var graphic in unused) pictures.Remove(graphic);
        unused.Clear();
    }
}
