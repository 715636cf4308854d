/// <summary>The volume sliders. Moving one takes effect only when it is saved.</summary>
public sealed class SettingsUI : Component
{
    /// <summary>
    /// Only OnFirstFrame and OnSaveButtonClick touch the settings; in between, a slider's position
    /// is the sole record of what the user chose.
    /// </summary>
    [Designer(Required = true)] Slider natureSoundsSlider = null!;
    [Designer(Required = true)] Slider speechSlider = null!;
    [Designer(Required = true)] Slider musicSlider = null!;

    public void OnSaveButtonClick()
    {
        AppSettings.SpeechVolume = speechSlider.Value;
        AppSettings.MusicVolume = musicSlider.Value;
        AppSettings.NatureSoundsVolume = natureSoundsSlider.Value;
    }

    public void OnNatureSoundsSliderChanged(float value) { }

    public void OnSpeechSliderChanged(float value) { }

    public void OnMusicSliderChanged(float value) { }

    protected override void OnFirstFrame()
    {
        // Loading first matters because a save writes all three sliders: one left untouched would
        // otherwise replace its stored volume with its designed value.
        speechSlider.Value = AppSettings.SpeechVolume;
        musicSlider.Value = AppSettings.MusicVolume;
        natureSoundsSlider.Value = AppSettings.NatureSoundsVolume;
    }
}
