namespace Kestrune.Game;

/// <summary>The latest notice from the back-end, and whether the menu has yet to show it.</summary>
public sealed class Check_Notice
{
    public static Check_Notice current = new();

    public tagCheckNotice m_notice = new();
}

/// <summary>A notice to all players.</summary>
public record struct tagCheckNotice()
{
    public int iNum;
    public string msg = "";
    public string date = "";
    public bool bShow;
}
