using Hextrail.Hub;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Core;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Journal;

/// <summary>
/// The settings panel: text size and volume, both saved as the player sets them; erasing every
/// saved value behind a confirmation; the replay of the final cutscene from page 37; quitting.
/// </summary>
public sealed partial class StoryConsole
{
    public void OnSettingsButtonClicked()
    {
        // Every click is heard, also the ones that change nothing.
        PlaySound(Shows(journalEntrySettingsButton, disabledSettingsButtonSprite)
            ? HubScreenEffects.instance?.consoleDeactivateSFX
            : HubScreenEffects.instance?.consoleActivateSFX);
        if (!LevelManager.inputEnabled) return;
        if (!Shows(journalEntrySettingsButton, settingsButtonSprite)) return;
        ResetConsole();
        SetSprite(journalEntryBackButton, backButtonSprite);
        SetSprite(journalEntryPreviousButton, disabledPreviousButtonSprite);
        SetSprite(journalEntryNextButton, disabledNextButtonSprite);
        SetSprite(journalEntrySettingsButton, disabledSettingsButtonSprite);
        confirmEraseDataButton.SetActive(false);
        settingsVerticalLayout.SetActive(true);
    }

    /// <summary>Each whole step of the slider is two points of body text from a base of 10.</summary>
    public void OnFontSliderClicked(Slider slider)
    {
        int size = (int)(2f * slider.Value) + 10;
        BodyLabel.FontSize = size;
        Preferences.SetInt(FONT_SIZE_KEY, size);
    }

    public void OnVolumeSliderClicked(Slider slider)
    {
        Preferences.SetFloat(VOLUME_KEY, slider.Value);
        LevelManager.volume = slider.Value;
        AudioListener.Volume = slider.Value;
    }

    /// <summary>Only asks: nothing is erased until the confirmation is clicked.</summary>
    public void OnEraseDataClicked() => confirmEraseDataButton.SetActive(true);

    /// <summary>Deletes every saved value (progress, text size, volume) and starts the hub afresh.</summary>
    public void OnConfirmEraseDataClicked()
    {
        Preferences.DeleteAll();
        Scenes.LoadSingle(LevelManager.HUB_SCENE);
    }

    public void OnCannonSurpriseButtonClicked()
    {
        // Armed while the panel still slides, the cutscene would wait for a close the player never asked for.
        if (HubScreenEffects.consoleMoving) return;
        LevelManager.playOrbitalCutsceneOnConsoleClose = true;
        LevelManager.instance.StartRoutine(HubScreenEffects.ZoomConsoleSelect(ZoomConsoleOptions.CloseConsole));
    }

    public void OnExitButtonClicked() => Application.Quit();
}
