namespace Hextrail.Platform.Tests.UserInterface;

using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

/// <summary>A canvas on the 1280 x 720 reference screen, and small builders for placed elements.</summary>
public abstract class UiTest : EngineTest
{
    protected Canvas Canvas { get; }

    // Made in the constructor, after the base class has reset the engine.
    protected UiTest() => Canvas = Ui.Canvas("canvas");

    protected SceneObject Root => Canvas.SceneObject;

    protected static EventSystem Events => EventSystem.Current;

    /// <summary>An image of the given size whose centre sits at a point of the 1280 x 720 canvas.</summary>
    protected Image Box(string name, Vec2 centre, Vec2 size, SceneObject parent = null)
    {
        var image = Ui.Image(name, parent ?? Root, null, Color.White);
        image.GetComponent<RectTransform>().Place(Vec2.Zero, centre - size / 2f, size);
        return image;
    }

    protected Button ButtonAt(string name, Vec2 centre, Vec2 size, SceneObject parent = null) =>
        Box(name, centre, size, parent).SceneObject.AddComponent<Button>();
}
