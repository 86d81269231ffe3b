namespace Kestrune.Game;

/// <summary>Makes the label on its object bold in the languages whose letters would look thin: by default Korean and Japanese.</summary>
public sealed class ChangeFontStyle : Component
{
    /// <summary>Bold in every language but <see cref="m_indexNormal"/> instead.</summary>
    public bool bUseOne;

    /// <summary>See <see cref="LanguageIndex"/>.</summary>
    public int m_indexNormal;

    protected override void OnEnable()
    {
        var language = GameSetting.current.iLanguage;
        Node.Find<Label>()?.IsBold = bUseOne ? language != m_indexNormal : language is LanguageIndex.Korean or LanguageIndex.Japanese;
    }
}
