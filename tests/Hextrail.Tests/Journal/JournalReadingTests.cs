/*
 * Reads the journal as a player does, by clicking chapters and the back, previous and next keys,
 * and checks the title, body, key sprites and sounds that follow. LoadHub unlocks the first pages
 * and opens the panel, and ShowPage goes on to a given page. Sounds.Take returns the counts of
 * open, activate and deactivate sounds since the last call and resets them, so tests call it
 * before the click they want to measure. Pages are numbered from one, while journalEntries is
 * indexed from zero.
 */
using Hextrail.Hub;
using Hextrail.Journal;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Tests.Journal;

public sealed class JournalReadingTests : ConsoleTest
{
    private StoryConsole Sprites => Console;

    [Fact]
    public void AChapterOpensAtItsFirstPageWithItsNeighboursReachable()
    {
        // Seven pages leave page 6 with an unlocked page on each side, so both arrows must show
        // their enabled sprites.
        LoadHub(unlockedPages: 7);

        OpenChapter(ChapterOf(6));

        Assert.Equal($"6: {ChapterOf(6)}\n\n", TitleText);
        Assert.Equal(StoryConsole.journalEntries[5].content, BodyText);
        Assert.Empty(VisibleChapters);
        Assert.Same(Sprites.backButtonSprite, SpriteOf(StoryConsole.journalEntryBackButton));
        Assert.Same(Sprites.previousButtonSprite, SpriteOf(StoryConsole.journalEntryPreviousButton));
        Assert.Same(Sprites.nextButtonSprite, SpriteOf(StoryConsole.journalEntryNextButton));
        Assert.Equal((1, 0, 0), Sounds.Take());
    }

    [Fact]
    public void PagingCrossesChapterBordersAndTheTitleNamesTheChapterShown()
    {
        LoadHub(unlockedPages: 7);
        OpenChapter(ChapterOf(6));
        // Guards the premise: if pages 5 and 6 shared a chapter, the clicks below would cross no
        // border.
        Assert.NotEqual(ChapterOf(5), ChapterOf(6));

        Click(StoryConsole.journalEntryPreviousButton);
        Assert.Equal($"5: {ChapterOf(5)}\n\n", TitleText);

        Click(StoryConsole.journalEntryNextButton);
        Click(StoryConsole.journalEntryNextButton);
        Assert.Equal($"7: {ChapterOf(7)}\n\n", TitleText);
        // Opening the chapter and the three page turns play the same clip. The probe reads one
        // decimal digit per clip, so a test must take the sounds before ten of them add up.
        Assert.Equal((4, 0, 0), Sounds.Take());
    }

    // Page 1 has no page before it, the last page none after it, and a locked page cannot be turned to.
    [Theory]
    [InlineData(1, 1, "previous")]
    [InlineData(3, 3, "next")]
    [InlineData(38, 38, "next")]
    public void ARefusedPageTurnChangesNothingAndSaysSo(int unlockedPages, int page, string button)
    {
        LoadHub(unlockedPages);
        ShowPage(page);
        var key = button == "next" ? StoryConsole.journalEntryNextButton : StoryConsole.journalEntryPreviousButton;
        var disabled = button == "next" ? Sprites.disabledNextButtonSprite : Sprites.disabledPreviousButtonSprite;
        Assert.Same(disabled, SpriteOf(key));
        // Drops the sounds made on the way to the page, so that only the refused click is counted
        // below.
        Sounds.Take();

        Click(key);

        Assert.StartsWith($"{page}: ", TitleText);
        Assert.Equal((0, 0, 1), Sounds.Take());
    }

    [Fact]
    public void TheCannonKeyShowsOnPage37Only()
    {
        // With page 38 unlocked too, page 37 can be left in both directions, and the key has to
        // vanish on 38 and on 36.
        LoadHub(unlockedPages: 38);
        ShowPage(37);
        Assert.True(StoryConsole.cannonSurpriseButton.ActiveSelf);

        Click(StoryConsole.journalEntryNextButton);
        Assert.False(StoryConsole.cannonSurpriseButton.ActiveSelf);
        Click(StoryConsole.journalEntryPreviousButton);
        Assert.True(StoryConsole.cannonSurpriseButton.ActiveSelf);
        Click(StoryConsole.journalEntryPreviousButton);
        Assert.False(StoryConsole.cannonSurpriseButton.ActiveSelf);
        // Returns to page 37 so that the back key, not a page turn, has to hide the cannon key.
        Click(StoryConsole.journalEntryNextButton);
        Click(StoryConsole.journalEntryBackButton);
        Assert.False(StoryConsole.cannonSurpriseButton.ActiveSelf);
    }

    [Fact]
    public void BackListsEveryChapterWithAnUnlockedPageThenRefusesASecondClick()
    {
        LoadHub(unlockedPages: 12);
        OpenChapter(ChapterOf(6));
        Sounds.Take();

        Click(StoryConsole.journalEntryBackButton);

        // Pages 1 to 12 touch three chapters, those of pages 1, 6 and 12; chapters with only
        // locked pages stay out of the list.
        Assert.Equal(new[] { ChapterOf(1), ChapterOf(6), ChapterOf(12) }, VisibleChapters);
        Assert.False(StoryConsole.journalEntryScroll.ActiveSelf);
        Assert.Same(Sprites.disabledBackButtonSprite, SpriteOf(StoryConsole.journalEntryBackButton));
        Assert.Same(Sprites.disabledNextButtonSprite, SpriteOf(StoryConsole.journalEntryNextButton));
        Assert.Equal((0, 1, 0), Sounds.Take());

        Click(StoryConsole.journalEntryBackButton);
        Assert.Equal((0, 0, 1), Sounds.Take());
    }

    [Fact]
    public void WithInputOffChaptersStaySilentAndKeysAreRefused()
    {
        LoadHub(unlockedPages: 7);
        OpenChapter(ChapterOf(6));
        // Goes back to the list, because a chapter button can only be clicked while the list is
        // showing.
        Click(StoryConsole.journalEntryBackButton);
        Sounds.Take();
        LevelManager.inputEnabled = false;

        OpenChapter(ChapterOf(6));
        Assert.Equal((0, 0, 0), Sounds.Take());
        Assert.False(StoryConsole.journalEntryScroll.ActiveSelf);

        // Input has to be on for the page to open; it goes off again so that the three keys are
        // tried on an open page.
        LevelManager.inputEnabled = true;
        OpenChapter(ChapterOf(6));
        LevelManager.inputEnabled = false;
        Sounds.Take();
        Click(StoryConsole.journalEntryNextButton);
        Click(StoryConsole.journalEntryPreviousButton);
        Click(StoryConsole.journalEntryBackButton);
        Assert.StartsWith("6: ", TitleText);
        Assert.Equal((0, 0, 3), Sounds.Take());
    }

    [Fact]
    public void AfterARevealTheNewPageStandsAtTheTopWithInputBackAndItsNeighboursSet()
    {
        // The large text makes the page overflow its view, which the scroll check below needs. It
        // must be saved before LoadHub applies it.
        Preferences.SetInt(StoryConsole.FONT_SIZE_KEY, 20);
        LoadHub(unlockedPages: 36);
        var page37 = StoryConsole.UnlockNewEntry(36);
        // Input off, console reset and buttons hidden: the reveal has to undo this by itself when
        // it ends.
        LevelManager.inputEnabled = false;
        StoryConsole.ResetConsole();
        StoryConsole.ShowHideButtons(false);

        Console.AnimateJournalEntry(page37);
        // The colour tag appears once the body's fade has begun and is gone when the plain text is
        // set.
        Host.RunUntil(() => BodyText.StartsWith("<color=", StringComparison.Ordinal));
        var scroll = StoryConsole.journalEntryScroll.GetComponent<ScrollView>();
        Assert.True(scroll.ScrollRange > 0f, "the page should be long enough to scroll");
        // Moves the page off its top (position 1), since the final position check would otherwise
        // pass without any reset.
        Host.Scroll(scroll.GetComponent<RectTransform>().ScreenRect.Center, -10f);
        Assert.True(scroll.VerticalNormalizedPosition < 1f);
        Assert.False(StoryConsole.journalEntryBackButton.ActiveSelf);
        Assert.False(LevelManager.inputEnabled);

        Assert.True(Host.RunUntil(() => LevelManager.inputEnabled, 600));

        Assert.Equal(page37.Title, TitleText);
        Assert.Equal(page37.content, BodyText);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
        Assert.True(StoryConsole.journalEntryBackButton.ActiveSelf && StoryConsole.journalEntryCloseImage.ActiveSelf);
        Assert.Same(Sprites.previousButtonSprite, SpriteOf(StoryConsole.journalEntryPreviousButton));
        // Index 36 was the last one unlocked, so page 38 is still locked and the next key stays
        // disabled.
        Assert.Same(Sprites.disabledNextButtonSprite, SpriteOf(StoryConsole.journalEntryNextButton));
        Assert.True(StoryConsole.cannonSurpriseButton.ActiveSelf);
    }

    /// <summary>Opens the page's chapter and turns forward to the page.</summary>
    private void ShowPage(int page)
    {
        // Turns forward only, so it relies on a chapter opening at its first page. The target and
        // the pages before it must be unlocked: a refused turn leaves the title as it is and the
        // loop would not end. The colon keeps page 3 from matching page 37.
        OpenChapter(ChapterOf(page));
        while (!TitleText.StartsWith($"{page}: ", StringComparison.Ordinal)) Click(StoryConsole.journalEntryNextButton);
    }
}
