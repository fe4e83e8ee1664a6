namespace Hextrail.Platform.UserInterface;

using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;

/// <summary>
/// A small state machine over named states: <see cref="SetTrigger"/> follows the transition that
/// the trigger names from the current state (or from any state) and blends the object's graphic
/// colour and alpha, anchored position and local scale to the new state's pose. The first state
/// added is where it starts; a trigger with no transition from the current state is ignored.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly List<AnimatorState> states = new();
    private readonly List<(string from, string trigger, string to)> transitions = new();
    private AnimatorState current;
    private float elapsed;
    private bool settled;
    private Color fromColor;
    private Vec2 fromPosition;
    private Vec3 fromScale;

    public string CurrentState => current?.Name;

    /// <summary>True while a blend is still under way.</summary>
    public bool IsBlending => current != null && !settled;

    public Animator AddState(AnimatorState state)
    {
        states.Add(state);
        if (current == null) Enter(state);
        return this;
    }

    /// <summary>Adds a transition; a null <paramref name="from"/> means from any state.</summary>
    public Animator AddTransition(string from, string trigger, string to)
    {
        if (StateNamed(to) == null) throw new ArgumentException($"The animator on '{SceneObject?.Name}' has no state '{to}'.");
        transitions.Add((from, trigger, to));
        return this;
    }

    public void SetTrigger(string trigger)
    {
        if (current == null) return;
        foreach (var (from, name, to) in transitions)
            if (name == trigger && (from == null || from == current.Name))
            {
                Enter(StateNamed(to));
                return;
            }
    }

    protected internal override void OnFrame()
    {
        if (!IsBlending) return;
        elapsed += Time.DeltaTime;
        if (Apply() < 1f) return;
        settled = true;
        if (current.Next != null && StateNamed(current.Next) is { } next) Enter(next);
    }

    private void Enter(AnimatorState state)
    {
        current = state;
        elapsed = 0f;
        settled = false;
        fromColor = GetComponent<Graphic>()?.Color ?? Color.White;
        fromPosition = GetComponent<RectTransform>()?.AnchoredPosition ?? Vec2.Zero;
        fromScale = Transform.LocalScale;
        // An instant pose shows at once; moving on to a next state waits for the frame step.
        if (state.Duration <= 0f) Apply();
    }

    /// <summary>Poses the object for the time spent in the current state; returns the blend's progress 0..1.</summary>
    private float Apply()
    {
        var state = current;
        float t = state.Duration <= 0f ? 1f : Math.Clamp(elapsed / state.Duration, 0f, 1f);
        float eased = t * t * (3f - 2f * t);
        if (GetComponent<Graphic>() is { } graphic && (state.Color != null || state.Alpha != null))
        {
            var target = state.Color ?? fromColor;
            if (state.Alpha != null) target = target.WithAlpha(state.Alpha.Value);
            graphic.Color = Color.Lerp(fromColor, target, eased);
        }
        if (state.AnchoredPosition is { } position && GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = Vec2.Lerp(fromPosition, position, eased);
        if (state.Scale is { } scale) Transform.LocalScale = Vec3.Lerp(fromScale, scale, eased);
        return t;
    }

    private AnimatorState StateNamed(string name) => states.Find(s => s.Name == name);
}
