using Hextrail.Board;
using Hextrail.Play;
using Hextrail.Play.Build;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Specials.Stickers;

/// <summary>
/// Makes a sticker's walls readable, never changing what they block. A carried wall stands taller
/// than the piece, so it is seen where it blocks even on the piece's own edge; one that has left the
/// board is drawn faint on the board's nearest outer edge, linked to the piece that carries it.
/// Until the player has solved a puzzle with stickers, thin links also run from the sticker, and
/// once a piece carries them from the piece, to each wall.
/// </summary>
public sealed class CarriedWallView : Behaviour
{
    /// <summary>A carried wall's model spans the flip's middle height this much either way: a flip mirrors it onto itself, and it stands clear of the piece's top.</summary>
    public const float CARRIED_HALF_HEIGHT = BoardModels.PIECE_HEIGHT / 2f + 0.1f;

    /// <summary>Farther than this from every board hex's centre a wall borders no board hex.</summary>
    private const float ON_BOARD_DISTANCE = 0.9f;

    private const float LINK_WIDTH = 0.06f;

    /// <summary>Links from the sticker lie over the tail segments; links from a piece over the piece's top.</summary>
    private const float STICKER_LINK_HEIGHT = HexUtilities.TAIL_HEIGHT + 0.04f;
    private const float PIECE_LINK_HEIGHT = HexUtilities.PLAYER_HEIGHT + BoardModels.PIECE_HEIGHT / 2f + 0.05f;

    public Sticker sticker;

    /// <summary>Index-aligned with the sticker's walls: the faint stand-in at the board's edge and the link.</summary>
    public List<SceneObject> faintWalls = new();
    public List<MeshRenderer> links = new();

    private readonly List<Vec3> boardCentres = new();
    private readonly HashSet<HexCoord> boardHexes = new();
    private readonly List<List<Transform>> models = new();
    private readonly List<bool> standingTall = new();
    private bool cueing;

    protected override void OnSceneStart()
    {
        cueing = !Lessons.IsLearned(Lessons.STICKER);
        foreach (var hex in SceneObject.Find("hexes").Transform.Children)
        {
            boardCentres.Add(hex.Position);
            boardHexes.Add(HexCoord.FromWorld(hex.Position));
        }
        foreach (var wall in sticker.stickyWalls)
        {
            models.Add(wall.Transform.Children.Where(c => c.SceneObject.GetComponent<MeshRenderer>() != null).ToList());
            standingTall.Add(false);
        }
    }

    protected override void OnFrame()
    {
        for (int i = 0; i < sticker.stickyWalls.Count; i++)
        {
            var wall = sticker.stickyWalls[i].Transform;
            var carrier = wall.Parent == sticker.Transform ? null : wall.Parent;
            StandTall(i, carrier != null);

            var at = wall.Position;
            bool offBoard = carrier != null && NearestCentre(at, out _) > ON_BOARD_DISTANCE;
            foreach (var model in models[i]) model.SceneObject.SetActive(!offBoard);
            faintWalls[i].SetActive(offBoard);
            if (offBoard) at = PlaceOnBoardEdge(faintWalls[i].Transform, at);

            var link = links[i];
            link.Enabled = offBoard || cueing;
            if (!link.Enabled) continue;
            var from = carrier?.Position ?? Transform.Position;
            float height = carrier != null ? PIECE_LINK_HEIGHT : STICKER_LINK_HEIGHT;
            CueLines.Lay(link.Transform, new Vec3(from.X, height, from.Z), at, LINK_WIDTH);
        }
    }

    /// <summary>Carried, the wall's models reach above the piece; given back, they are walls again.</summary>
    private void StandTall(int wall, bool tall)
    {
        if (standingTall[wall] == tall) return;
        standingTall[wall] = tall;
        float halfHeight = tall ? CARRIED_HALF_HEIGHT : BoardModels.WALL_HEIGHT / 2f;
        float middle = tall ? HexUtilities.PLAYER_HEIGHT : BoardModels.WALL_HEIGHT / 2f;
        foreach (var model in models[wall])
        {
            model.LocalPosition = new Vec3(model.LocalPosition.X, middle, model.LocalPosition.Z);
            model.LocalScale = new Vec3(model.LocalScale.X, 2f * halfHeight / BoardModels.WALL_HEIGHT, model.LocalScale.Z);
        }
    }

    /// <summary>Puts the stand-in on the nearest board hex's edge that faces the wall best, an outer edge before any inner one; returns where it stands.</summary>
    private Vec3 PlaceOnBoardEdge(Transform faint, Vec3 wall)
    {
        NearestCentre(wall, out var centre);
        var hex = HexCoord.FromWorld(centre);
        var towards = Vec3.Normalize(new Vec3(wall.X - centre.X, 0f, wall.Z - centre.Z));
        int best = 0;
        float bestScore = float.NegativeInfinity;
        for (int d = 0; d < 6; d++)
        {
            // Facing is at most the step's length, √3: an outer edge always wins over an inner one.
            float score = Vec3.Dot(HexUtilities.movementDeltas[d], towards) + (boardHexes.Contains(hex.Neighbour(d)) ? 0f : 4f);
            if (score <= bestScore) continue;
            best = d;
            bestScore = score;
        }
        faint.Position = new Vec3(centre.X, BoardModels.WALL_HEIGHT / 2f, centre.Z) + HexUtilities.movementDeltas[best] / 2f;
        faint.EulerAngles = new Vec3(0f, -90f - 60f * best, 0f);
        return faint.Position;
    }

    /// <summary>Distance across the board's plane to the nearest board hex's centre.</summary>
    private float NearestCentre(Vec3 at, out Vec3 centre)
    {
        float nearest = float.PositiveInfinity;
        centre = at;
        foreach (var c in boardCentres)
        {
            float dx = c.X - at.X, dz = c.Z - at.Z;
            float distance = MathF.Sqrt(dx * dx + dz * dz);
            if (distance >= nearest) continue;
            nearest = distance;
            centre = c;
        }
        return nearest;
    }
}
