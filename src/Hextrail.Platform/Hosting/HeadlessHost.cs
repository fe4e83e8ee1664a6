namespace Hextrail.Platform.Hosting;

using Hextrail.Platform.Core;
using Hextrail.Platform.Input;
using Hextrail.Platform.Timing;

/// <summary>
/// Runs the game with no window and no sound on a fixed time step, with scripted pointer and keys.
/// Each scripted gesture runs the frames it needs, so a test reads like what a player does.
/// </summary>
public sealed class HeadlessHost
{
    private readonly List<Key> keysThisFrame = new();
    private readonly HashSet<Key> keysHeld = new();
    private readonly List<string> filesDropped = new();
    private string typed = "";
    private Vec2 pointer;
    private bool held;
    private bool wentDown;
    private bool wentUp;
    private float scroll;
    private bool secondaryHeld;

    public HeadlessHost(float step = Time.FIXED_STEP, int width = Screen.DEFAULT_WIDTH, int height = Screen.DEFAULT_HEIGHT)
    {
        // Game time caps every frame, so a longer step would make frames and seconds disagree.
        if (step <= 0f || step > Time.MAX_FRAME_TIME)
            throw new ArgumentOutOfRangeException(nameof(step), step, $"A headless step must lie in (0, {Time.MAX_FRAME_TIME}] seconds.");
        Step = step;
        Screen.Resize(width, height);
    }

    public float Step { get; }

    /// <summary>Runs one frame with the input scripted so far.</summary>
    public void RunFrame()
    {
        Input.SetPointer(pointer, wentDown, wentUp, held && !wentDown, scroll);
        Input.SetSecondaryButton(secondaryHeld);
        Input.SetKeys(keysThisFrame, keysHeld);
        Input.SetTextAndFiles(typed, filesDropped);
        Engine.RunFrame(Step);
        wentDown = wentUp = false;
        scroll = 0f;
        keysThisFrame.Clear();
        typed = "";
        filesDropped.Clear();
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count && !Application.QuitRequested; i++) RunFrame();
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / Step));

    /// <summary>Runs frames until the condition holds (checked before each frame); false if it never did within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (Application.QuitRequested) return condition();
            RunFrame();
        }
        return condition();
    }

    public void Resize(int width, int height) => Screen.Resize(width, height);

    /// <summary>Moves the pointer without a frame.</summary>
    public void MoveTo(Vec2 position) => pointer = position;

    /// <summary>Presses the primary button at a point and runs that frame.</summary>
    public void Press(Vec2 at)
    {
        pointer = at;
        held = true;
        wentDown = true;
        RunFrame();
    }

    /// <summary>Runs some frames with the button as it stands, held or not, and the pointer where it is.</summary>
    public void Hold(int frames)
    {
        for (int i = 0; i < frames; i++) RunFrame();
    }

    public void Release()
    {
        held = false;
        wentUp = true;
        RunFrame();
    }

    /// <summary>Press in one frame, release in the next.</summary>
    public void Click(Vec2 at)
    {
        Press(at);
        Release();
    }

    /// <summary>Press at <paramref name="from"/>, glide to <paramref name="to"/> over the held frames, release there.</summary>
    public void Drag(Vec2 from, Vec2 to, int frames, bool release = true)
    {
        Press(from);
        for (int i = 1; i <= frames; i++)
        {
            pointer = Vec2.Lerp(from, to, i / (float)frames);
            RunFrame();
        }
        if (release) Release();
    }

    /// <summary>Holds the secondary (right) button at <paramref name="from"/>, glides to <paramref name="to"/> over the frames, lets go there.</summary>
    public void SecondaryDrag(Vec2 from, Vec2 to, int frames)
    {
        pointer = from;
        secondaryHeld = true;
        RunFrame();
        for (int i = 1; i <= frames; i++)
        {
            pointer = Vec2.Lerp(from, to, i / (float)frames);
            RunFrame();
        }
        secondaryHeld = false;
        RunFrame();
    }

    /// <summary>Turns the wheel by some notches (positive towards the top) at a point and runs that frame.</summary>
    public void Scroll(Vec2 at, float notches)
    {
        pointer = at;
        scroll = notches;
        RunFrame();
    }

    /// <summary>A tap: the key goes down and up within one frame, so it is pressed but never seen held.</summary>
    public void PressKey(Key key)
    {
        keysThisFrame.Add(key);
        RunFrame();
    }

    /// <summary>The key goes down in this frame and stays held until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key)
    {
        keysHeld.Add(key);
        keysThisFrame.Add(key);
        RunFrame();
    }

    public void ReleaseKey(Key key)
    {
        keysHeld.Remove(key);
        RunFrame();
    }

    /// <summary>Types characters, all in one frame, as a keyboard (or a paste) delivers them, and runs that frame.</summary>
    public void Type(string text)
    {
        typed += text;
        RunFrame();
    }

    /// <summary>Drops files on the window, as a file manager does, and runs that frame.</summary>
    public void DropFiles(params string[] paths)
    {
        filesDropped.AddRange(paths);
        RunFrame();
    }
}
