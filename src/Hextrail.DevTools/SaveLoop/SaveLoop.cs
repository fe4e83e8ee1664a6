using Hextrail.Journal;
using Hextrail.Platform.Core;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;
using Hextrail.Platform.UserInterface;

namespace Hextrail.DevTools.SaveLoop;

/// <summary>
/// Saves the preferences every frame as the game does, for the harness that kills the game while it
/// saves: volume moves go through the settings' slider handler, completions write the solved list.
/// At start it reports the step the saved preferences stand after, then every step once it is saved.
/// </summary>
public sealed class SaveLoop : Behaviour
{
    public const string SCENE = "SaveLoop";

    private Slider volumeSlider;
    private int step;

    public static void Register() => Scenes.Register(SCENE, _ => new SceneObject("saveLoop").AddComponent<SaveLoop>());

    protected override void OnSceneStart()
    {
        var saved = SavedValues();
        if (SaveLoopPlan.StepOf(saved) is not int resumed)
        {
            Log.Error($"save-loop: the saved preferences are none of the loop's ({string.Join(", ", saved.Select(p => $"{p.Key}={p.Value}"))})");
            Application.Quit(1);
            return;
        }
        step = resumed;

        var console = new SceneObject("console").AddComponent<StoryConsole>();
        volumeSlider = new SceneObject("soundSlider").AddComponent<Slider>();
        volumeSlider.SetValueWithoutNotify(Preferences.GetFloat(StoryConsole.VOLUME_KEY, 1f));
        volumeSlider.AddListener(_ => console.OnVolumeSliderClicked(volumeSlider));
        Log.Info(SaveLoopPlan.RESUMED + step);
    }

    protected override void OnFrame()
    {
        if (volumeSlider == null) return;
        step++;
        switch (SaveLoopPlan.WriteOf(step))
        {
            case (_, float volume): volumeSlider.Value = volume; break;
            case (var key, int counter): Preferences.SetInt(key, counter); break;
            case (var key, string solved): Preferences.SetString(key, solved); break;
        }
        Log.Info(SaveLoopPlan.SAVED + step);
    }

    /// <summary>The loop's keys as saved; a key of another type reads as a value no step writes.</summary>
    private static Dictionary<string, object> SavedValues()
    {
        var saved = new Dictionary<string, object>();
        if (Preferences.HasKey(SaveLoopPlan.STEP_KEY)) saved[SaveLoopPlan.STEP_KEY] = Preferences.GetInt(SaveLoopPlan.STEP_KEY, int.MinValue);
        if (Preferences.HasKey(StoryConsole.VOLUME_KEY)) saved[StoryConsole.VOLUME_KEY] = Preferences.GetFloat(StoryConsole.VOLUME_KEY, float.NaN);
        if (Preferences.HasKey(SaveLoopPlan.SOLVED_KEY)) saved[SaveLoopPlan.SOLVED_KEY] = Preferences.GetString(SaveLoopPlan.SOLVED_KEY, "");
        return saved;
    }
}
