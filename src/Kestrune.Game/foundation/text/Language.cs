namespace Kestrune.Game;

/// <summary>The panel on which the player chooses a language.</summary>
public sealed class Language : MyAction
{
    private static readonly Color chosenTint = Color.FromBytes(150, 255, 255);

    /// <summary>The buttons' images, by <see cref="LanguageIndex"/>.</summary>
    public required IReadOnlyList<Image> m_language;

    /// <summary>Raised after a change, for texts that are composed in code: the settings, the account, the region, the mode.</summary>
    public event Action? Changed;

    public void SelectLanguage(int iIndex)
    {
        SndUI.PlaySnd(SNDUI.CLICK_INFO);
        Highlight(iIndex);
        if (iIndex == GameSetting.current.iLanguage)
            return;

        GameSetting.current.iLanguage = iIndex;
        LocalizationManager.instance?.LoadLocalizedText(GameData.m_language[iIndex]);
        GameData.SaveGameSetting();
        foreach (var label in Stage.FindAll<ChangeLanguage>())
            label.SetLanguage();
        Changed?.Invoke();
        Node.SetActive(false);
    }

    protected override void OnEnable()
    {
        PopIn(Node);
        Highlight(GameSetting.current.iLanguage);
    }

    private void Highlight(int language)
    {
        for (var i = 0; i < m_language.Count; i++)
            m_language[i].Color = i == language ? chosenTint : Color.White;
    }
}
