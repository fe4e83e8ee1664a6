using Hextrail.Hub;
using Hextrail.Platform.Input;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Workshop;

namespace Hextrail.Tests.Workshop;

/// <summary>The hub's way into the workshop and back: a click on its button, or its key, and nothing else in the hub.</summary>
public sealed class WorkshopDoorTests : WorkshopTest
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(2560, 1080)]
    public void TheButtonOpensTheWorkshopAndDoesNothingElseInTheHub(int width, int height)
    {
        LoadHubWithWorkshop("a", width, height);
        // The hub's own click test sees the press too: under the button it must find the table, which does
        // nothing at rest, or nothing at all.
        if (Physics.Raycast(Camera.Main.ScreenPointToRay(CentreOf("workshopButton")), out var hit))
            Assert.Equal("backgroundImage", hit.SceneObject.Name);

        ClickDoor();
        Assert.False(Manager.levelSelectExpanded);
        Assert.False(Manager.consoleExpanded);
        RunUntilWorkshop();

        Assert.False(Manager.levelSelectExpanded);
        Assert.False(Manager.consoleExpanded);
        Assert.False(LevelManager.container.ActiveSelf);
        Assert.Equal(["a"], LevelManager.solvedPuzzles);
    }

    [Fact]
    public void TheKeyNamedInTheTooltipOpensItAndEscComesBackToTheHubAtRest()
    {
        LoadHubWithWorkshop();
        Host.MoveTo(CentreOf("workshopButton"));
        Host.RunFrame();
        Assert.True(SceneObject.Find("workshopTooltip")?.ActiveSelf);
        Assert.Contains("(W)", WorkshopDoor.TOOLTIP);

        Host.PressKey(Key.W);
        RunUntilWorkshop();
        Host.PressKey(Key.Escape);

        Assert.True(Host.RunUntil(() => WorkshopDoor.HubAtRest, 200), "the hub never came back at rest");
        Assert.Null(Workshop);
        Assert.Single(Scenes.Loaded);
    }

    [Fact]
    public void WithTheBoardExpandedOrTheConsoleOpenTheButtonIsGoneAndTheKeyDoesNothing()
    {
        LoadHubWithWorkshop();
        Expand();
        Assert.Null(SceneObject.Find("workshopButton"));
        Host.PressKey(Key.W);
        Host.RunSeconds(1f);
        Assert.Null(Workshop);

        Host.PressKey(Key.Escape);
        Assert.True(Host.RunUntil(() => SceneObject.Find("workshopButton") != null, 200));
        ClickOn("consoleImage");
        Assert.True(Host.RunUntil(() => Manager.consoleExpanded && LevelManager.HubInputOpen, 300));
        Assert.Null(SceneObject.Find("workshopButton"));
        Host.PressKey(Key.W);
        Host.RunSeconds(1f);
        Assert.Null(Workshop);
    }
}
