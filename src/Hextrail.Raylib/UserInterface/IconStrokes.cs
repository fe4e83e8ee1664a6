namespace Hextrail.Raylib.UserInterface;

using Hextrail.Platform.UserInterface;

/// <summary>
/// The strokes of each icon in a unit box (0,0 top-left .. 1,1 bottom-right, y down): round-ended
/// segments of one width, and for the gear a ring.
/// </summary>
internal static class IconStrokes
{
    public const float STROKE = 0.085f;
    public const int MOST_SEGMENTS = 8;

    /// <summary>A ring of the gear: outer and inner radius around the box's centre.</summary>
    public readonly record struct Ring(float Outer, float Inner);

    public static (Vec2 from, Vec2 to)[] Segments(SpriteIcon icon) => icon switch
    {
        SpriteIcon.ChevronLeft => Polyline(new(0.64f, 0.16f), new(0.3f, 0.5f), new(0.64f, 0.84f)),
        SpriteIcon.ChevronRight => Polyline(new(0.36f, 0.16f), new(0.7f, 0.5f), new(0.36f, 0.84f)),
        SpriteIcon.ArrowBack => Polyline(new(0.46f, 0.2f), new(0.16f, 0.5f), new(0.46f, 0.8f))
            .Append((new Vec2(0.16f, 0.5f), new Vec2(0.84f, 0.5f))).ToArray(),
        SpriteIcon.Cross => new[] { (new Vec2(0.2f, 0.2f), new Vec2(0.8f, 0.8f)), (new Vec2(0.8f, 0.2f), new Vec2(0.2f, 0.8f)) },
        SpriteIcon.Gear => GearTeeth(),
        // A head pointing left, its shaft bending round and back underneath.
        SpriteIcon.Undo => Polyline(new(0.36f, 0.2f), new(0.16f, 0.4f), new(0.36f, 0.6f))
            .Concat(Polyline([new(0.16f, 0.4f), .. ArcPoints(new(0.58f, 0.6f), 0.2f, 90f, -90f, 3), new(0.4f, 0.8f)])).ToArray(),
        // Three quarters of a turn, the way the undo turns, with a head at its end pointing on round.
        SpriteIcon.Restart => Polyline(ArcPoints(new(0.5f, 0.5f), 0.3f, 90f, 360f, 6))
            .Concat(Polyline(new(0.64f, 0.5f), new(0.8f, 0.34f), new(0.96f, 0.5f))).ToArray(),
        // The hook and its stem, then a dot: a stroke too short to see as one.
        SpriteIcon.Hint => Polyline([.. ArcPoints(new(0.5f, 0.36f), 0.19f, 160f, -40f, 4), new(0.5f, 0.6f), new(0.5f, 0.66f)])
            .Append((new Vec2(0.5f, 0.84f), new Vec2(0.5f, 0.845f))).ToArray(),
        _ => Array.Empty<(Vec2, Vec2)>(),
    };

    public static Ring? RingOf(SpriteIcon icon) => icon == SpriteIcon.Gear ? new Ring(0.3f, 0.12f) : null;

    private static (Vec2, Vec2)[] Polyline(params Vec2[] points)
    {
        var segments = new (Vec2, Vec2)[points.Length - 1];
        for (int i = 1; i < points.Length; i++) segments[i - 1] = (points[i - 1], points[i]);
        return segments;
    }

    /// <summary>Points along a circle from one angle to another, in degrees counter-clockwise as seen (the box's y runs down).</summary>
    private static Vec2[] ArcPoints(Vec2 centre, float radius, float fromDegrees, float toDegrees, int strokes)
    {
        var points = new Vec2[strokes + 1];
        for (int i = 0; i <= strokes; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / strokes) * MathF.PI / 180f;
            points[i] = centre + new Vec2(MathF.Cos(a), -MathF.Sin(a)) * radius;
        }
        return points;
    }

    private static (Vec2, Vec2)[] GearTeeth()
    {
        var centre = new Vec2(0.5f);
        var teeth = new (Vec2, Vec2)[MOST_SEGMENTS];
        for (int i = 0; i < teeth.Length; i++)
        {
            float a = i * MathF.PI * 2f / teeth.Length;
            var dir = new Vec2(MathF.Cos(a), MathF.Sin(a));
            teeth[i] = (centre + dir * 0.3f, centre + dir * 0.4f);
        }
        return teeth;
    }
}
