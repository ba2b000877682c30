namespace Mittenvale.Game;

/// <summary>The switches for sound and haptics, and the list of languages. The story waits while it is open.</summary>
public sealed class SettingScreen : Component
{
    // Each is stored as 0 for on and 1 for off, so that a new player has both.
    const string SoundKey = "SOUND", HapticKey = "HAPTIC";

    /// <summary>Whether haptics are on. They are off until the stored settings have been applied.</summary>
    public static bool IsHaptic
    {
        get => Run.Current.State<Haptics>().AreOn;
        private set => Run.Current.State<Haptics>().AreOn = value;
    }

    public required SceneObject SettingPanel { get; init; }
    public required SceneObject LangPanel { get; init; }
    public required SceneObject NoSoundGO { get; init; }
    public required SceneObject NoHapticGO { get; init; }

    /// <summary>The buttons of the languages, by id. The first child of each is labelled with the language's name.</summary>
    public required IReadOnlyList<Image> iLang { get; init; }

    public required Texture SelectLangSprite { get; init; }
    public required Texture NoLangSprite { get; init; }
    public required Label tLangName { get; init; }

    /// <summary>What plays the story of the scene that the hub has bound, if it has bound one.</summary>
    public TimelinePlayer? Director { get; set; }

    /// <summary>Whether the story was waiting for something else already when the screen opened.</summary>
    public bool IsTimelinePause { get; private set; }

    /// <summary>Puts the stored settings in force, without a sound and without showing the screen.</summary>
    public void ApplyStoredSettings()
    {
        ApplySwitches();
        SelectLanguage(LocalizationManager.currentLanguageID);
    }

    public void OpenScreen()
    {
        // Opened twice, it would take its own pause for somebody else's, and never end it.
        if (!Object.IsOn) IsTimelinePause = Director?.IsPaused ?? false;
        Director?.Pause();
        SetSettingScreen();
        Object.SwitchOn();
    }

    public void SetSettingScreen()
    {
        ShowLanguages(false);
        ApplySwitches();
        BtnChangeLang(LocalizationManager.currentLanguageID);
    }

    public void btnSound() => Toggle(SoundKey, NoSoundGO);

    public void btnHaptic() => Toggle(HapticKey, NoHapticGO);

    public void BtnLang()
    {
        Feedback.Button();
        ShowLanguages(true);
    }

    public void BtnChangeLang(int index)
    {
        Feedback.Button();
        SelectLanguage(index);
    }

    public void BtnCLose()
    {
        Feedback.Button();
        if (LangPanel.IsOn)
        {
            ShowLanguages(false);
            return;
        }

        if (!IsTimelinePause) Director?.Resume();
        Object.SwitchOff();
    }

    void Toggle(string key, SceneObject offMark)
    {
        Feedback.Button();
        Run.Preferences.SetInt(key, offMark.IsOn ? 0 : 1);
        SetSettingScreen();
    }

    void ApplySwitches()
    {
        bool hasSound = Run.Preferences.GetInt(SoundKey) == 0;
        Run.Audio.MasterVolume = hasSound ? 1 : 0;
        NoSoundGO.Switch(!hasSound);

        IsHaptic = Run.Preferences.GetInt(HapticKey) == 0;
        NoHapticGO.Switch(!IsHaptic);
    }

    void SelectLanguage(int index)
    {
        if (index < 0 || index >= iLang.Count) index = Language.English;
        foreach (var (id, button) in iLang.Index()) button.Sprite = id == index ? SelectLangSprite : NoLangSprite;
        LocalizationManager.Instance.ChangeLanguage(index);
        SoundManager.Instance.VoiceoverUpdate(index);
        tLangName.Text = LocalizationManager.GetText("Settings_CurrentLanguage", iLang[index].Object.Children[0].Get<Label>().Text);
    }

    void ShowLanguages(bool show)
    {
        LangPanel.Switch(show);
        SettingPanel.Switch(!show);
    }

    sealed class Haptics
    {
        public bool AreOn { get; set; }
    }
}
