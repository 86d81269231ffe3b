namespace Kestrune.Game;

/// <summary>Keeps the label on its object showing the text of one key, in the current language.</summary>
public sealed class ChangeLanguage : Component
{
    public required string m_strKeyCode;

    public void SetLanguage() => Node.Find<Label>()?.Text = LocalizationManager.GetValue(m_strKeyCode);

    protected override void OnEnable() => SetLanguage();
}
