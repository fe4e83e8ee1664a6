using Hextrail.Platform.Scenes;

namespace Hextrail.Play;

/// <summary>The lessons a level teaches, learned when it is solved; the level's exit finds it by its object's name.</summary>
public sealed class LevelLessons : Behaviour
{
    public const string OBJECT_NAME = "levelLessons";

    public List<string> taught = new();

    public void LevelSolved()
    {
        foreach (string lesson in taught) Lessons.Learn(lesson);
    }
}
