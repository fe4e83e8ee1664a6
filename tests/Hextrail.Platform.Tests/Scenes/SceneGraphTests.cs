/*
 * Checks how scene objects are found, copied and moved in and out of scenes. Lookups depend on
 * activity and on loaded scenes, copies must rebuild the references inside the copied tree, and
 * scene loads take effect when the host runs a frame. Linked is a plain carrier of references used
 * to follow them through a copy and to count components.
 */
namespace Hextrail.Platform.Tests.Scenes;

using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;

public class SceneGraphTests : EngineTest
{
    /// <summary>
    /// The fields cover the kinds of value a copy must handle: objects inside and outside the tree,
    /// another component, a list and a plain number.
    /// </summary>
    private sealed class Linked : Behaviour
    {
        public SceneObject inside;
        public SceneObject outside;
        public Linked sibling;
        public List<SceneObject> members = new();
        public float tuning;
    }

    [Fact]
    public void LookupsSeeOnlyActiveObjects()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent) { Tag = "marked" };
        Assert.Same(child, SceneObject.Find("child"));
        Assert.Single(SceneObject.FindAllWithTag("marked"));

        // The child's own switch stays on; an inactive parent is enough to hide it from both
        // lookups.
        parent.SetActive(false);
        Assert.Null(SceneObject.Find("child"));
        Assert.Empty(SceneObject.FindAllWithTag("marked"));
    }

    [Fact]
    public void LookupsSpanEveryLoadedSceneButNotTemplates()
    {
        Scenes.Register("Other", s => new SceneObject("farAway"));
        Scenes.LoadAdditive("Other");
        SceneObject.NewTemplate("template");
        // The additive load is only requested above, so its objects exist after this frame.
        Host.RunFrame();
        Assert.NotNull(SceneObject.Find("farAway"));
        Assert.Null(SceneObject.Find("template"));
    }

    [Fact]
    public void CopyRemapsInnerReferencesAndKeepsOuterOnes()
    {
        var outsider = new SceneObject("outsider");
        var template = SceneObject.NewTemplate("segment");
        var model = new SceneObject("model", template);
        var a = template.AddComponent<Linked>();
        var b = model.AddComponent<Linked>();
        // The model and its component lie under the template, so the copy must point to its own
        // versions of them. The outsider lies outside the tree and stays shared.
        a.inside = model;
        a.outside = outsider;
        a.sibling = b;
        a.members.Add(model);
        a.tuning = 2.5f;

        var copy = SceneObject.Instantiate(template, new Vec3(1, 2, 3), Quat.Identity);
        var copied = copy.GetComponent<Linked>();

        Assert.NotSame(template, copy);
        Assert.Same(copy.Transform.GetChild(0).SceneObject, copied.inside);
        Assert.Same(outsider, copied.outside);
        Assert.Same(copy.Transform.GetChild(0).SceneObject.GetComponent<Linked>(), copied.sibling);
        // The list must be a new one, or adding to the copy's members would change the template's.
        // Its elements are remapped like the single fields.
        Assert.NotSame(a.members, copied.members);
        Assert.Same(copied.inside, copied.members[0]);
        Assert.Equal(2.5f, copied.tuning);
        Assert.Equal(new Vec3(1, 2, 3), copy.Transform.Position);
        // The copy joins the test's scene, although its source is a template that belongs to none
        // of the lookups.
        Assert.Same(Scene, copy.Scene);
    }

    [Fact]
    public void ComponentSearchesHonourActivity()
    {
        var root = new SceneObject("root");
        var on = new SceneObject("on", root);
        var off = new SceneObject("off", root);
        on.AddComponent<Linked>();
        off.AddComponent<Linked>();
        off.SetActive(false);

        Assert.Single(root.GetComponentsInChildren<Linked>());
        Assert.Equal(2, root.GetComponentsInChildren<Linked>(includeInactive: true).Count);
        Assert.Same(on.GetComponent<Linked>(), root.GetComponentInChildren<Linked>());
    }

    [Fact]
    public void AdditiveLoadAppearsOnALaterFrameThenNotifies()
    {
        var events = new List<string>();
        Scenes.Register("Level", s => new SceneObject("levelRoot").AddComponent<Linked>());
        // The handler looks for the level's root itself, so the final "True" in the entry proves
        // that the objects exist before the event is raised.
        Scenes.SceneLoaded += (scene, mode) => events.Add($"{scene.Name}:{mode}:{SceneObject.Find("levelRoot") != null}");
        var load = Scenes.LoadAdditive("Level");
        Assert.False(load.IsDone);
        Assert.Null(SceneObject.Find("levelRoot"));
        Host.RunFrame();
        Assert.True(load.IsDone);
        Assert.Equal(new[] { "Level:Additive:True" }, events);
        // An additive load leaves the active scene as it was; new objects go to the loaded scene
        // only after SetActiveScene.
        Assert.Same(Scene, Scenes.ActiveScene);

        Scenes.SetActiveScene(load.Scene);
        Assert.Equal("spawned", new SceneObject("spawned").Scene == load.Scene ? "spawned" : "elsewhere");

        Scenes.Unload("Level");
        Host.RunFrame();
        Assert.Null(SceneObject.Find("levelRoot"));
        Assert.Null(Scenes.GetLoaded("Level"));
        // Unloading the active scene hands that role back to the scene that remains.
        Assert.Same(Scene, Scenes.ActiveScene);
    }

    [Fact]
    public void LoadSingleReplacesEveryScene()
    {
        var old = new SceneObject("old");
        Scenes.Register("Fresh", s => new SceneObject("fresh"));
        Scenes.LoadSingle("Fresh");
        Host.RunFrame();
        // A single load destroys the objects of the earlier scene and leaves one scene loaded.
        Assert.True(old.IsDestroyed);
        Assert.Equal("Fresh", Scenes.ActiveScene.Name);
        Assert.Single(Scenes.Loaded);
    }
}
