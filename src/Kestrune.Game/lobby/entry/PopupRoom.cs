namespace Kestrune.Game;

/// <summary>A popup that asks for the name of a room to make or to enter.</summary>
public sealed class PopupRoom : Component
{
    public const int CreateType = 0;

    public required Label m_txtTitle;
    public required Label m_txtButton;
    public required TextField m_txtName;

    private int m_iType;
    private CallBackClickButton? m_ClickButton;

    public delegate void CallBackClickButton(int iType, string name);

    public void Show(int iType, CallBackClickButton callback)
    {
        (m_iType, m_ClickButton) = (iType, callback);
        (m_txtTitle.Text, m_txtButton.Text) = iType == CreateType ? ("방만들기", "생성") : ("방입장", "입장");
        Node.SetActive(true);
    }

    public void ClickButton() => m_ClickButton?.Invoke(m_iType, m_txtName.Text);
}
