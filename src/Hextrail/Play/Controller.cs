using Hextrail.Accessibility;
using Hextrail.Board;
using Hextrail.Hub;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Input;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Platform.UserInterface;
using Hextrail.Solver;
using Hextrail.Specials.Multipliers;
using Hextrail.Specials.Shooters;
using Hextrail.Specials.Stickers;

namespace Hextrail.Play;

/// <summary>
/// The play controller of a level: brings the level up, turns the pointer into move steps, taps on a
/// tail into rewinds and the back button into a confirmed exit. Its state is process-wide because the
/// move, rewind, win and solver code all read it.
/// </summary>
public sealed partial class Controller : Behaviour
{
    public const float FLIPPING_POINT = 40f;
    public const float MOUSE_SENSITIVITY = 4f;
    public const float MAXIMUM_ANGLE_CHANGE = 20f;
    public const float MOUSE_CLICK_SPEED = 0.2f;
    public const float ERROR_EFFECT_SPEED = 0.15f;
    public const float ERROR_TRIGGER_MOUSE_SENSITIVITY = 150f;
    public const float FADE_SPEED = 1f;
    public const float MINIMUM_PLAYER_MOVEMENT_CLICK_DISTANCE = 40f;

    /// <summary>Steady controls: reference pixels from the press at which a drag tips the piece, so the tilt is seen on the way.</summary>
    public const float STEADY_TIPPING_DISTANCE = 60f;

    /// <summary>Steady controls: a release at most this many reference pixels from its press is a click, however long it was held.</summary>
    public const float STEADY_CLICK_DISTANCE = 6f;

    /// <summary>The level's buttons, whose presses are theirs and not the board's.</summary>
    public static readonly IReadOnlySet<string> LEVEL_BUTTONS = new HashSet<string> { "backButton", "undoButton", "restartButton", "hintButton" };

    /// <summary>Yaw of the refused-move marker by direction: -90 - 60·d, within -180..180.</summary>
    private static readonly float[] ERROR_MARKER_YAW = { -90f, -150f, 150f, 90f, 30f, -30f };

    public static Controller instance;
    public static List<Player> players = new();
    public static Vec3 mouseStartPosition;
    public static Vec3 previousMouseDelta;
    public static int previousDirectionIndex = -1;
    public static float totalAngle;
    public static int levelHexCount;
    public static float timeForErrorEffect;
    public static float timeSinceMouseDown;
    public static bool backButtonConfirm;
    public static bool isLevelTransitioning;
    public static Animator backButtonAnimator;
    public static SceneObject fadeCanvas;
    public static bool autoSolve;
    public static bool isFinalCutsceneLevel;

    /// <summary>Where the current press went down, and whether a drag of it has made its move (steady controls allow one).</summary>
    public static Vec3 pressStartPosition;
    public static bool pressHasMoved;

    protected override void OnSceneStart()
    {
        instance = this;
        foreach (var effect in SceneObject.Find("globalEffects").Transform.Children.ToArray())
            effect.SceneObject.SetActive(true);
        backButtonAnimator = SceneObject.Find("backButtonImage")?.GetComponent<Animator>();
        levelHexCount = SceneObject.Find("hexes").Transform.ChildCount;
        players = new List<Player> { SceneObject.Find("player").GetComponent<Player>() };
        Multiplier.InitializeMultipliers();
        AudioListener.Volume = LevelManager.volume;
        isLevelTransitioning = true;
        fadeCanvas = SceneObject.Find("fadeCanvas");
        StartRoutine(HexUtilities.DoFade(fadeCanvas.GetComponent<Image>(), FADE_SPEED, false, () =>
        {
            isLevelTransitioning = false;
            InitiatePlayerMovements();
            if (autoSolve) SolutionFinder.Begin();
        }));
        isFinalCutsceneLevel = Scenes.ActiveScene?.Name == LevelManager.FINAL_SCENE;
    }

    protected override void OnFrame()
    {
        // A press on a button belongs to the button, not to the board.
        var events = EventSystem.Current;
        if (events != null && events.IsPointerOverUI && events.Selected != null && LEVEL_BUTTONS.Contains(events.Selected.Name)) return;

        if (!IsInputOpen) return;

        if (autoSolve)
        {
            InitiatePlayerMovements();
            var status = SolutionFinder.CreateMove();
            if (status == InputStatus.REWIND) AttemptRewindPlayers();
            else if (status == InputStatus.MOVE) BeginPlayerMovements(false);
            return;
        }

        if (Input.PointerWentDown)
        {
            timeSinceMouseDown = Time.Now;
            pressStartPosition = Input.PointerPosition3;
            pressHasMoved = false;
            InitiatePlayerMovements();
            return;
        }

        if (Input.PointerWentUp)
        {
            ResetPlayerMovements();
            if (!ReleaseIsClick()) return;
            var camera = Camera.Main;
            if (Physics.Raycast(camera.ScreenPointToRay(Input.PointerPosition), float.PositiveInfinity, Layers.Mask(BoardLayers.TAIL)))
            {
                AttemptRewindPlayers();
                return;
            }
            var fromPiece = InReferencePixels(Input.PointerPosition3 - camera.WorldToScreenPoint(players[0].Transform.Position));
            if (fromPiece.Length() > MINIMUM_PLAYER_MOVEMENT_CLICK_DISTANCE) BeginPlayerMovements(false);
            return;
        }

        if (Input.PointerHeld && !(AccessibilitySettings.steadyControls && pressHasMoved)) BeginPlayerMovements(true);
    }

    /// <summary>
    /// A release ends a click when it comes within <see cref="MOUSE_CLICK_SPEED"/> of its press. Steady
    /// controls also take a release near where the press began, however late, unless the press has moved.
    /// </summary>
    private static bool ReleaseIsClick()
    {
        bool quick = Time.Now < timeSinceMouseDown + MOUSE_CLICK_SPEED;
        if (!AccessibilitySettings.steadyControls) return quick;
        if (pressHasMoved) return false;
        return quick || InReferencePixels(Input.PointerPosition3 - pressStartPosition).Length() <= STEADY_CLICK_DISTANCE;
    }

    /// <summary>
    /// A screen offset in pixels of the reference resolution, so that a gesture measures alike in a
    /// small window and on a 4K screen. A depth in the third component stays in world units.
    /// </summary>
    private static Vec3 InReferencePixels(Vec3 offset)
    {
        float scale = Screen.ReferenceScale;
        return new Vec3(offset.X / scale, offset.Y / scale, offset.Z);
    }

    /// <summary>Board input is taken: the level is not fading and no piece is flipping, rewinding or being shot.</summary>
    public static bool IsInputOpen => !isLevelTransitioning && !players.Exists(p => p.IsBusy);

    // ---- the pose of the current move ----

    public static void ResetPlayerMovements()
    {
        totalAngle = 0f;
        foreach (var player in players) player.ResetPlayerMovement();
    }

    public void InitiatePlayerMovements()
    {
        totalAngle = 0f;
        mouseStartPosition = Input.PointerPosition3;
        foreach (var player in players)
        {
            player.playerActiveEffect?.Play();
            player.InitiatePlayerMove();
        }
    }

    // ---- the back button ----

    public void OnBackButtonClicked()
    {
        if (isLevelTransitioning) return;
        if (backButtonConfirm)
        {
            ExitLevel(false);
            backButtonAnimator.SetTrigger("secondClick");
        }
        else
        {
            backButtonConfirm = true;
            backButtonAnimator.SetTrigger("firstClick");
        }
    }

    public void OnCancelBackButtonClicked()
    {
        if (!backButtonConfirm) return;
        backButtonConfirm = false;
        backButtonAnimator.SetTrigger("deactivate");
    }

    // ---- move legality ----

    // A drag asks for the flags every frame, and a drag frame must not allocate: the map and its
    // arrays are made once and filled again by each call.
    private static readonly OrderedDictionary<Player, bool[]> legalMoves = new();
    private static readonly List<bool[]> flagArrays = new();
    private static readonly bool[] allowedMoves = new bool[6];

    /// <summary>
    /// Every piece's six flags, in <see cref="players"/> order: its own rules, no tail segment of any
    /// piece on the target, and no two pieces sent to one catcher. The map is filled afresh by the next call.
    /// </summary>
    public static OrderedDictionary<Player, bool[]> GetValidAdjacentHexes()
    {
        var legal = legalMoves;
        legal.Clear();
        foreach (var p in players)
        {
            var own = p.GetValidAdjacentHexes();
            if (flagArrays.Count == legal.Count) flagArrays.Add(new bool[6]);
            var flags = flagArrays[legal.Count];
            for (int d = 0; d < 6; d++)
            {
                flags[d] = own[d];
                var target = p.resetTilePosition + HexUtilities.movementDeltas[d];
                foreach (var q in players) flags[d] = flags[d] && q.tailSegments.IsHexAvailable(target);
            }
            legal.Add(p, flags);
        }

        foreach (var (p, flags) in legal)
            for (int d = 0; d < 6; d++)
            {
                if (!flags[d]) continue;
                var shooter = Shooter.GetShooterAtLocation(p.resetTilePosition + HexUtilities.movementDeltas[d]);
                if (shooter == null) continue;
                var catcher = shooter.GetNearestCatcher();
                foreach (var q in players)
                {
                    if (q == p) continue;
                    var theirs = q.resetTilePosition + HexUtilities.movementDeltas[d];
                    if (Shooter.GetCatcherAtLocation(theirs) == catcher) flags[d] = false;
                    if (Shooter.GetShooterAtLocation(theirs) is { } other && other.GetNearestCatcher() == catcher) flags[d] = false;
                }
            }
        return legal;
    }

    // ---- move execution ----

    /// <summary>
    /// One move step: <paramref name="isMouseDragOrClick"/> true is one frame of a drag (tilt follows
    /// the pointer, the flip commits past <see cref="FLIPPING_POINT"/>); false is a click or a solver
    /// move, taken whole.
    /// </summary>
    public void BeginPlayerMovements(bool isMouseDragOrClick)
    {
        int direction;
        if (autoSolve) direction = SolutionFinder.GetDirectionIndex();
        else if (isMouseDragOrClick) direction = HexUtilities.GetNearest60DegreeAngle(Input.PointerPosition3 - mouseStartPosition, true);
        else direction = HexUtilities.GetNearest60DegreeAngle(Input.PointerPosition3 - Camera.Main.WorldToScreenPoint(players[0].Transform.Position), true);
        BeginPlayerMovements(isMouseDragOrClick, direction);
    }

    /// <summary>The same move step towards a direction that is already known (0..5), such as a key's.</summary>
    public void BeginPlayerMovements(bool isMouseDragOrClick, int direction)
    {
        var legal = GetValidAdjacentHexes();
        var allowed = allowedMoves;
        Array.Fill(allowed, true);
        foreach (var (_, flags) in legal)
            for (int d = 0; d < 6; d++) allowed[d] = allowed[d] && flags[d];

        var mouseDelta = InReferencePixels(Input.PointerPosition3 - mouseStartPosition);
        if (allowed[direction])
        {
            if (direction != previousDirectionIndex) ResetPlayerMovements();
            previousDirectionIndex = direction;
            float sensitivity = AccessibilitySettings.steadyControls ? FLIPPING_POINT / STEADY_TIPPING_DISTANCE : MOUSE_SENSITIVITY;
            float angle = autoSolve || !isMouseDragOrClick
                ? 90f
                : Math.Clamp((mouseDelta.Length() - previousMouseDelta.Length()) * sensitivity, -MAXIMUM_ANGLE_CHANGE, MAXIMUM_ANGLE_CHANGE);
            previousMouseDelta = mouseDelta;
            totalAngle += angle;
            if (totalAngle < 0f)
            {
                totalAngle = 0f;
                angle = 0f;
            }
            // Only a step that flips needs a counter to join its flips; the tilting steps of a drag make none.
            var counter = totalAngle > FLIPPING_POINT ? new MoveCompletionCounter(this) : null;
            if (counter != null && isMouseDragOrClick) pressHasMoved = true;
            foreach (var player in players)
            {
                player.tailSegments.UpdateSegmentBeneathPlayer(direction);
                var pivot = player.resetTilePosition + HexUtilities.movementDeltas[direction] / 2f;
                player.Transform.RotateAround(pivot, HexUtilities.rotationAxes[direction], angle);
                if (counter != null)
                    StartRoutine(player.FlipPlayer(180f - totalAngle, direction, pivot, counter.DoAfterFlip));
            }
            return;
        }

        if (isMouseDragOrClick && (Time.Now < timeForErrorEffect + ERROR_EFFECT_SPEED || mouseDelta.Length() <= ERROR_TRIGGER_MOUSE_SENSITIVITY)) return;
        timeForErrorEffect = Time.Now;
        bool soundPlayed = false;
        foreach (var (player, flags) in legal)
        {
            if (flags[direction]) continue;
            player.errorEffect.Transform.Position = player.Transform.Position + HexUtilities.movementDeltas[direction] / 2f;
            player.errorEffect.Transform.EulerAngles = new Vec3(0f, ERROR_MARKER_YAW[direction], 0f);
            player.errorParticle?.Play();
            if (soundPlayed) continue;
            player.errorAudio?.Play();
            soundPlayed = true;
        }
    }

    /// <summary>Completes a move once every piece has landed: tails grow, specials act, the win is checked, the next move begins.</summary>
    public void AfterFlipComplete()
    {
        foreach (var player in players) player.tailSegments.AddSegmentToTail(player.Transform.Position, player.resetTilePosition);
        Multiplier.HandleMultiplier(players);
        foreach (var player in players.ToArray()) Sticker.HandleSticker(player.SceneObject, false);
        CheckForWinCondition();
        InitiatePlayerMovements();
    }

    /// <summary>Back to the values of a fresh process.</summary>
    internal static void ResetStatics()
    {
        instance = null;
        players = new List<Player>();
        legalMoves.Clear();
        mouseStartPosition = Vec3.Zero;
        previousMouseDelta = Vec3.Zero;
        previousDirectionIndex = -1;
        totalAngle = 0f;
        levelHexCount = 0;
        timeForErrorEffect = 0f;
        timeSinceMouseDown = 0f;
        backButtonConfirm = false;
        isLevelTransitioning = false;
        backButtonAnimator = null;
        fadeCanvas = null;
        autoSolve = false;
        isFinalCutsceneLevel = false;
        pressStartPosition = Vec3.Zero;
        pressHasMoved = false;
    }
}
