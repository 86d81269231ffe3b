namespace Kestrune.Game;

/// <summary>The options screen. It holds no state: each switch reads, writes and saves <see cref="GameSetting"/>.</summary>
public sealed class Setting : MyAction
{
    private const float TintSeconds = 0.1f;

    public required SwitchSides m_sound;
    public required SwitchSides m_music;
    public required SwitchSides m_vibration;
    public required SwitchSides m_Quality;
    public required SwitchSides m_Shadow;
    public required Label m_txtLanguage;
    public required Node m_popupLanguage;
    public required Node m_popupName;
    public required TextField m_InputField;
    public required PopupCloud m_popupCloud;
    public required AccountPage m_AccountPage;
    public required Button m_btnBack;

    /// <summary>The marker of <see cref="Global.bHighQuality"/>, where a screen has one.</summary>
    public Image? m_high;

    /// <summary>The languages' own names, by <see cref="LanguageIndex"/>.</summary>
    public static IReadOnlyList<string> LanguageNames { get; } = ["English", "中國語", "한국어", "日本語", "Espanol"];

    private static GameSetting Settings => GameSetting.current;

    public void InitLanguage() => m_txtLanguage.Text = LanguageNames[Settings.iLanguage];

    public void SetSound(bool bOn) => Flip(ref Settings.bEffect, bOn, m_sound);

    public void SetMusic(bool bOn)
    {
        if (!bOn)
            SndUI.StopMusicGame();
        Flip(ref Settings.bMusic, bOn, m_music);
        SndUI.PlayMusicGame();
    }

    public void SetVibration(bool bOn) => Flip(ref Settings.bVivration, bOn, m_vibration);

    public void SetHighQuality(bool bOn)
    {
        Flip(ref Settings.bHighQuality, bOn, m_Quality);
        Global.SetResolution(true);
    }

    public void SetShadow(bool bOn) => Flip(ref Settings.bShadow, bOn, m_Shadow);

    public void SetHigh()
    {
        Global.bHighQuality = !Global.bHighQuality;
        if (m_high is not null)
            TintTo(m_high.Node, Global.bHighQuality ? Color.White : Color.Red, TintSeconds);
    }

    public void ClickChangeName()
    {
        if (Nickname.TakeFrom(m_InputField) is not { } name)
            return;
        m_InputField.Text = "";
        MenuMgr.Instance?.ClickChangeName(name);
        m_popupName.SetActive(false);
        SndUI.PlaySnd(SNDUI.SWITCH_ON);
    }

    /// <summary>The back key: closes the uppermost popup, if it lets itself be closed, and says whether there was one.</summary>
    public bool IsActivePopup()
    {
        if (m_popupLanguage.IsOn)
            m_popupLanguage.SetActive(false);
        else if (m_popupName.IsOn)
            m_popupName.SetActive(false);
        else if (m_popupCloud.Node.IsOn)
            m_popupCloud.ClosePopup();
        else
            return m_AccountPage.IsActivePage();
        return true;
    }

    public void ClickBack()
    {
        if (!m_AccountPage.IsActivePage())
            MenuMgr.Instance?.ClickBack();
    }

    protected override void OnCreate() => m_btnBack.Clicked += ClickBack;

    protected override void OnEnable()
    {
        m_sound.Show(Settings.bEffect);
        m_music.Show(Settings.bMusic);
        m_vibration.Show(Settings.bVivration);
        m_Quality.Show(Settings.bHighQuality);
        m_Shadow.Show(Settings.bShadow);
        InitLanguage();
    }

    /// <remarks>The sounds stand on either side of the change, so that the sound switch itself is heard both ways.</remarks>
    private void Flip(ref bool setting, bool on, SwitchSides sides)
    {
        if (setting == on)
            return;

        if (!on)
            SndUI.PlaySnd(SNDUI.SWITCH_OFF);
        setting = on;
        if (on)
            SndUI.PlaySnd(SNDUI.SWITCH_ON);
        TintTo(sides.On.Node, SwitchSides.Tint(on), TintSeconds);
        TintTo(sides.Off.Node, SwitchSides.Tint(!on), TintSeconds);
        GameData.SaveGameSetting();
    }
}

/// <summary>The two halves of a switch. The one that holds is lit, the other black.</summary>
public sealed record SwitchSides(Image On, Image Off)
{
    public static Color Tint(bool isLit) => isLit ? Color.White : Color.Black;

    public void Show(bool isOn) => (On.Color, Off.Color) = (Tint(isOn), Tint(!isOn));
}
