/*
 * Puts a tiny map in place of the final level's board and makes one move east, to see which ending
 * takes over.
 */
using Hextrail.Cutscene;
using Hextrail.Launch;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Puzzle;
using Hextrail.Tests.Specials;

namespace Hextrail.Tests.Play;

public sealed class FinalLevelWinTests : SpecialsTest
{
    [Theory]
    [InlineData("map\n@ . .\nend", true)]    // one hex left: the cutscene takes over, the level is not exited
    [InlineData("map\n@ .\nend", false)]     // every hex covered: the ordinary exit
    public void TheFinalLevelHandsOverToItsCutsceneWithOneHexLeft(string text, bool cutscene)
    {
        // Registered under the final level's name before the scene loads, so the scene is built
        // from this map and still counts as the cutscene level.
        LevelLibrary.Register(LevelParser.Parse("OrbitalLaserCannon.level", text));
        Scenes.LoadSingle("OrbitalLaserCannon");
        Assert.True(Host.RunUntil(() => Controller.players.Count > 0 && !Controller.isLevelTransitioning, 300));
        Assert.True(Controller.isFinalCutsceneLevel);

        Move(0);

        // One move covers two hexes, the start and the landing: of three hexes one is left, of two
        // none. The completion sound must play exactly when the cutscene does not.
        Assert.Equal(cutscene, SceneObject.Find("OLC-Logic").GetComponent<OrbitalLaserCannon>().cutsceneActive);
        Assert.Equal(!cutscene, SceneObject.Find("LevelCompleteAudio").GetComponent<AudioSource>().IsPlaying);
    }
}
