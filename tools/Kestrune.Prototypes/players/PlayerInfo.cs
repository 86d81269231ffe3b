namespace Kestrune.Prototypes;

/// <summary>The record by which a test player introduces itself.</summary>
public sealed class PlayerInfo
{
    public int iIndex;
    public string name = "";
    public int iCharacter;
    public int iWeapon;
    public int iItem1;
    public int iItem2;
    public int iWin;
}
