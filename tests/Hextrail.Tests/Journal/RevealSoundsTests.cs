/*
 * Counts the ticks and the chime of a page reveal by loudness, summing one mixed sample per check
 * until the effects are over.
 */
using Hextrail.Hub;
using Hextrail.Journal;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using TextWriter = Hextrail.Journal.TextWriter;

namespace Hextrail.Tests.Journal;

public sealed class RevealSoundsTests : ConsoleTest
{
    [Fact]
    public void EveryTypedLetterTicksSpacesStaySilentAndTheFadeChimesOnce()
    {
        LoadHub(unlockedPages: 12);
        var sounds = StoryConsole.consoleExpandedButton.GetComponent<RevealSounds>();
        sounds.tickClip = new AudioClip("tick", [0.001f]);
        sounds.chimeClip = new AudioClip("chime", [0.1f]);
        // LoadHub's sound probe switched the panel's sources off; the speaker comes back on and
        // the hub's source goes off, so only ticks and chimes add up.
        sounds.speaker.Enabled = true;
        HubScreenEffects.audioSource.Enabled = false;
        var page = StoryConsole.journalEntries[11];

        Console.AnimateJournalEntry(page);
        float heard = 0f;
        Host.RunUntil(() =>
        {
            heard += Mixer.Render(1)[0];
            return LevelManager.inputEnabled && !TextWriter.isActive;
        }, 1200);

        // The last character shows with the plain text, after the typewriter's last tag.
        int letters = page.Title[..^1].Count(c => !char.IsWhiteSpace(c));
        // One chime weighs as much as 100 ticks, so 20 letters give 120, and a second chime would
        // give 220.
        Assert.Equal(letters + 100, (int)MathF.Round(heard / 0.001f));
    }
}
