/*
 * Builds the sandbox scene in code, on a hex grid whose axial coordinates HexPosition turns into
 * world positions. Register hands Build to the scene registry; Build then sets up light and
 * camera, adds the models, and passes what has to react at run time to a SandboxControls
 * component. Some steps need the result of an earlier one: the shadows need the pillars, and the
 * landing burst needs the piece. The tops of the tiles lie at height 0, and flat decals and
 * markers are lifted slightly above the surface they lie on.
 */
using Hextrail.Board;
using Hextrail.Effects;
using Hextrail.Look;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.FrameTime;

/// <summary>
/// The backend's showcase (--sandbox): a lit hex board with a glowing tail, a piece, rim pillars, a
/// sprite and particles over a gradient background, with soft shadow decals under the piece and
/// the pillars and additive halos under the tail, for checking the look and measuring frame time.
/// P switches the pixelation.
/// </summary>
public static partial class Sandbox
{
    public const string SCENE_NAME = "Sandbox";

    /// <summary>Board tiles, tail segments, the piece and the rim pillars together.</summary>
    public const int PRISM_COUNT = 60;

    /// <summary>
    /// The tail path, the markers and the glyph use fixed hexes that lie within this radius; a
    /// smaller board would leave some of them hanging beside it.
    /// </summary>
    private const int BOARD_RADIUS = 3;
    /// <summary>
    /// PRISM_COUNT is written out by hand and has to follow this sum: 37 tiles, 6 tail segments,
    /// the piece and 16 pillars make 60.
    /// </summary>
    private const int PILLAR_COUNT = 16;

    private static readonly Color TILE = Color.FromHex("#3B4A61");
    private static readonly Color TILE_ALTERNATE = Color.FromHex("#34425A");
    private static readonly Color PILLAR = Color.FromHex("#262F40");
    private static readonly Color PIECE = Color.FromHex("#F1E4CC");
    private static readonly Color TAIL = Color.FromHex("#2E9C8E");
    private static readonly Color TAIL_GLOW = Color.FromHex("#103F3A");
    private static readonly Color ACCENT = Color.FromHex("#E3A857");
    private static readonly Color MOTE = Color.FromHex("#9BF0DE");

    /// <summary>The tail's hexes in axial coordinates (q along +x, r along 60°), oldest first; the piece stands on the last.</summary>
    /// <summary>Axial steps to the neighbour in each direction index.</summary>
    private static readonly (int dq, int dr)[] AXIAL_STEPS = [(1, 0), (0, 1), (-1, 1), (-1, 0), (0, -1), (1, -1)];

    /// <summary>
    /// Each hex is a neighbour of the one before it, as (1, 1) to (2, 0) is the step (1, -1), so
    /// the ribbon never jumps across the board. Seven hexes give six segments, since the piece
    /// occupies the last.
    /// </summary>
    private static readonly (int q, int r)[] TAIL_PATH = [(-2, 0), (-1, 0), (0, 0), (0, 1), (1, 1), (2, 0), (2, -1)];

    /// <summary>
    /// Only stores the builder under the name; the scene has to be registered before it is loaded
    /// by that name.
    /// </summary>
    public static void Register() => Scenes.Register(SCENE_NAME, Build);

    public static void Build(Scene scene)
    {
        SceneLight.SetUp();
        AddCamera();
        // One mesh serves all the tiles and tail segments. The segments get their flatter shape
        // from their own scale, so a change here alters both.
        var hexPrism = Meshes.BevelledHexPrism(0.96f, 0.3f, 0.05f);
        AddBoard(hexPrism);
        var pillars = AddPillars();
        AddTail(hexPrism);
        var (piece, halo) = AddPiece();
        AddShadowsAndHalos(pillars);
        var sheet = AddMarkers();
        AddSprite();
        AddMotes();

        // The controls get their references after the component is added, so they must not be
        // needed while it is being constructed.
        var controls = new SceneObject("sandboxControls").AddComponent<SandboxControls>();
        controls.piece = piece.Transform;
        controls.halo = halo.Transform;
        controls.landing = AddLandingBurst(piece);
        controls.sheet = sheet;
        // A partial method without a body is dropped together with its calls, so the scene would
        // still compile with no interface.
        AddUserInterface(scene);
    }

    /// <summary>The user-interface panel of the showcase.</summary>
    static partial void AddUserInterface(Scene scene);

    private static Vec3 HexPosition(int q, int r, float height = 0f) =>
        q * HexUtilities.movementDeltas[0] + r * HexUtilities.movementDeltas[1] + new Vec3(0f, height, 0f);

    private static void AddCamera()
    {
        var obj = new SceneObject("mainCamera") { Tag = Camera.MAIN_CAMERA_TAG };
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 46f;
        camera.ClearColor = Palette.GROUND_LIFT;
        camera.ClearColorEdge = Palette.NIGHT;
        // Off to the right, so the board sits left of the user-interface panel.
        obj.Transform.Position = new Vec3(2.3f, 11.6f, -9.4f);
        // Tilted 51° down from a height of 11.6, the view's centre meets the ground about 11.6 /
        // tan 51° = 9.4 ahead. From z = -9.4 that is z = 0, the middle row of the board.
        obj.Transform.EulerAngles = new Vec3(51f, 0f, 0f);
        var pixelation = obj.AddComponent<PixelationEffect>();
        // Attached but off, so the scene opens sharp and is drawn without the effect until it is
        // switched on.
        pixelation.Enabled = false;
        pixelation.BlockCount = 96f;
    }

    private static void AddBoard(Mesh prism)
    {
        var tile = new Material(TILE, "tile");
        var alternate = new Material(TILE_ALTERNATE, "tileAlternate");
        var board = new SceneObject("board");
        // The limits on r also keep q + r between -3 and 3, which cuts the square of coordinates
        // down to a hexagon: q = -3 gives r from 0 to 3, q = 0 gives -3 to 3, 37 tiles in all. A
        // step to any neighbour changes q - r by 1 or 2, never by 3, so two alternate tiles never
        // touch.
        for (int q = -BOARD_RADIUS; q <= BOARD_RADIUS; q++)
            for (int r = Math.Max(-BOARD_RADIUS, -q - BOARD_RADIUS); r <= Math.Min(BOARD_RADIUS, -q + BOARD_RADIUS); r++)
                ModelParts.Add($"hex {q},{r}", board, prism, (q - r) % 3 == 0 ? alternate : tile, HexPosition(q, r, -0.15f));
    }

    private static SceneObject AddPillars()
    {
        var material = new Material(PILLAR, "pillar");
        var pillars = new SceneObject("pillars");
        int ring = BOARD_RADIUS + 1;
        // Walk the ring one step outside the board; leave out the hexes in front, which would hide it.
        var ringHexes = new List<(int q, int r)>();
        // From the right corner (4, 0), six sides of four steps lead back to the start. The offset
        // of 2 makes the first direction (-1, 1), which runs along the ring to (0, 4). Adding the
        // hex before stepping lists each of the 24 once.
        var (q, r) = (ring, 0);
        for (int side = 0; side < 6; side++)
            for (int step = 0; step < ring; step++)
            {
                ringHexes.Add((q, r));
                var (dq, dr) = AXIAL_STEPS[(side + 2) % 6];
                q += dq;
                r += dr;
            }
        int placed = 0;
        foreach (var (pq, pr) in ringHexes)
        {
            // The walk passes the right, the back and the left before the front, so the limit cuts
            // off its end, nearest the camera.
            if (placed == PILLAR_COUNT || HexPosition(pq, pr).Z < -4f) continue;
            // Between 0.6 and 1.3, worked out from the coordinates instead of at random, so every
            // run draws the same pillars: (4, 0) gives about 0.95. Half the height less 0.3 then
            // puts each base level with the underside of the tiles.
            float height = 0.6f + 0.7f * MathF.Abs(MathF.Sin(pq * 1.7f + pr * 2.3f));
            ModelParts.Add($"pillar {pq},{pr}", pillars, Meshes.BevelledHexPrism(0.9f, height, 0.06f), material,
                HexPosition(pq, pr, height / 2f - 0.3f));
            placed++;
        }
        return pillars;
    }

    private static void AddTail(Mesh prism)
    {
        var material = new Material(TAIL, "tail") { Emission = TAIL_GLOW };
        var tail = new SceneObject("tail");
        var path = new List<Vec3>();
        for (int i = 0; i < TAIL_PATH.Length - 1; i++)
        {
            var (q, r) = TAIL_PATH[i];
            var segment = ModelParts.Add($"segment {i}", tail, prism, material, HexPosition(q, r, 0.05f));
            // The height shrinks to 0.3 * 0.45 = 0.135, so the top of a segment lies near 0.118,
            // just below the ribbon at 0.13.
            segment.Transform.LocalScale = new Vec3(0.82f, 0.45f, 0.82f);
            path.Add(HexPosition(q, r, 0.13f));
        }
        var (lastQ, lastR) = TAIL_PATH[^1];
        path.Add(HexPosition(lastQ, lastR, 0.13f));
        // The path's points are already world positions, so the ribbon itself stays at the origin;
        // any offset would be added to them.
        ModelParts.Add("tailRibbon", tail, Meshes.Ribbon(path, 0.34f), new Material(MOTE, "tailRibbon") { Emission = TAIL_GLOW }, Vec3.Zero);
    }

    private static (SceneObject piece, SceneObject halo) AddPiece()
    {
        var (q, r) = TAIL_PATH[^1];
        var piece = ModelParts.Add("player", null, Meshes.BevelledHexPrism(0.92f, 0.5f, 0.09f), new Material(PIECE, "piece"),
            HexPosition(q, r, HexUtilities.PLAYER_HEIGHT));
        // A child of the piece, 0.75 above its centre, so it follows when the piece moves and can
        // still be turned on its own.
        var halo = ModelParts.Add("halo", piece, Meshes.Torus(0.62f, 0.045f, 48, 10),
            new Material(ACCENT, "halo") { Emission = new Color(0.16f, 0.1f, 0.03f) }, new Vec3(0f, 0.75f, 0f));
        return (piece, halo);
    }

    /// <summary>A soft shadow on the ground under the piece and each pillar, a halo of the tail's light under each segment.</summary>
    private static void AddShadowsAndHalos(SceneObject pillars)
    {
        // One soft spot serves both materials: the shadow blends its dark colour over the ground,
        // while the additive halo can only brighten it.
        var spot = Texture.SoftSpot(64);
        var shadowDecal = Meshes.Decal(3f, 3f);
        var haloDecal = Meshes.Decal(3.4f, 3.4f);
        var shadow = new Material(Palette.SHADOW.WithAlpha(0.9f), "shadow") { Texture = spot };
        var halo = new Material(Palette.TEAL.WithAlpha(0.7f), "tailHalo") { Texture = spot, Additive = true };
        var decals = new SceneObject("decals");
        var (q, r) = TAIL_PATH[^1];
        ModelParts.Add("pieceShadow", decals, shadowDecal, shadow, HexPosition(q, r, 0.005f) + new Vec3(0.18f, 0f, -0.18f));
        // Pillar centres differ in height, so Y is replaced and not shifted: -0.295 lies 0.005
        // above their common base at -0.3. The sideways offset keeps the shadow from hiding
        // entirely beneath the pillar.
        foreach (var pillar in pillars.Transform.Children)
            ModelParts.Add("pillarShadow", decals, shadowDecal, shadow, pillar.Position with { Y = -0.295f } + new Vec3(0.25f, 0f, -0.25f));
        // Stops before the last hex, as the tail's own loop does: the piece stands there and has a
        // shadow instead.
        for (int i = 0; i < TAIL_PATH.Length - 1; i++)
            ModelParts.Add($"halo {i}", decals, haloDecal, halo, HexPosition(TAIL_PATH[i].q, TAIL_PATH[i].r, 0.01f));
    }

    /// <summary>One of each remaining shape, on the board's special hexes; returns the striped sheet.</summary>
    private static MeshRenderer AddMarkers()
    {
        var accent = new Material(ACCENT, "accent");
        // The solid markers are lifted by half their height to stand on the tile: 0.3 for this
        // cone of 0.6, 0.1 for the cylinder of 0.2.
        ModelParts.Add("shooter", null, Meshes.Cone(0.35f, 0.6f), accent, HexPosition(-2, 3, 0.3f));
        ModelParts.Add("catcher", null, Meshes.Cylinder(0.4f, 0.2f, 32), accent, HexPosition(3, -3, 0.1f));
        ModelParts.Add("crate", null, Meshes.Box(new Vec3(0.55f, 0.55f, 0.55f)), new Material(TILE_ALTERNATE, "crate"), HexPosition(-3, 1, 0.28f), new Vec3(0f, 30f, 0f));
        var outline = new Material(ACCENT, "outline") { Emission = new Color(0.12f, 0.08f, 0.02f) };
        ModelParts.Add("selection", null, Meshes.HexRing(0.95f, 0.82f), outline, HexPosition(-2, 3, 0.01f));
        var stripes = new Texture(64, 64, "stripes");
        stripes.Fill(TILE_ALTERNATE);
        // Stripes start at 0, 16, 32 and 48 and are 8 wide, so the two colours share the width
        // equally and the pattern continues without a seam if it is repeated.
        for (int x = 0; x < 64; x += 16) stripes.FillRect(x, 0, 8, 64, TILE);
        return ModelParts.Add("sheet", null, Meshes.Quad(1.1f, 1.1f), new Material(Color.White, "sheet") { Texture = stripes },
            HexPosition(-3, 3, 0.01f), new Vec3(90f, 0f, 0f)).GetComponent<MeshRenderer>();
    }

    private static void AddSprite()
    {
        var texture = new Texture(128, 128, "glyph");
        // Painted from the outside in, each shape over the last: the smaller hexagon leaves only a
        // rim of the first, and the order cannot be changed without covering the inner ones.
        texture.FillRegularPolygon(64, 64, 60, 6, 0f, PIECE.WithAlpha(0.9f));
        texture.FillRegularPolygon(64, 64, 50, 6, 0f, TILE_ALTERNATE);
        texture.FillCircle(64, 64, 18, TAIL);
        texture.FillRing(64, 64, 26, 30, MOTE);
        var glyph = new SceneObject("glyph");
        glyph.Transform.Position = HexPosition(1, -3, 0.02f);
        // Lying on the tile, readable from the camera above.
        glyph.Transform.EulerAngles = new Vec3(90f, 0f, 0f);
        glyph.AddComponent<SpriteRenderer>().Sprite = new TextureSprite(texture, 75f);
    }

    private static void AddMotes()
    {
        var (_, motes) = ParticleParts.Add("motes", null, HexPosition(0, 0, 0.2f));
        motes.Shape = ParticleShape.Cone;
        motes.ShapeRadius = 2.6f;
        motes.ConeAngle = 12f;
        // 150 a second living about 2 seconds keep some 300 alive, the number the bare loop is
        // told to draw. A change to rate or lifetime has to be carried over there, and a longer
        // lifetime needs a warm-up that still covers the filling.
        motes.RateOverTime = 150f;
        motes.Looping = true;
        motes.PlayOnStart = true;
        motes.Lifetime = 2f;
        motes.LifetimeVariation = 0.25f;
        motes.Speed = 0.9f;
        motes.SpeedVariation = 0.4f;
        motes.StartColor = MOTE.WithAlpha(0.75f);
        motes.EndColor = TAIL.WithAlpha(0f);
        motes.StartSize = 0.16f;
        motes.EndSize = 0.04f;
    }

    /// <summary>
    /// A child of the piece, so it bursts wherever the piece is. Nothing here starts it: Build
    /// hands it to the controls. All 36 particles come at once, and the end colour's zero alpha
    /// lets them fade instead of vanishing.
    /// </summary>
    private static ParticleEffect AddLandingBurst(SceneObject piece)
    {
        var (_, burst) = ParticleParts.Add("landingParticles", piece, new Vec3(0f, -0.2f, 0f));
        burst.Shape = ParticleShape.Circle;
        burst.ShapeRadius = 0.8f;
        burst.BurstCount = 36;
        burst.Duration = 0f;
        burst.Lifetime = 0.7f;
        burst.LifetimeVariation = 0.3f;
        burst.Speed = 1.6f;
        burst.SpeedVariation = 0.3f;
        burst.Gravity = -0.6f;
        burst.StartColor = PIECE;
        burst.EndColor = ACCENT.WithAlpha(0f);
        burst.StartSize = 0.14f;
        burst.EndSize = 0.02f;
        return burst;
    }
}
