namespace Kestrune.Game;

/// <summary>The numbers of one EXP card.</summary>
public record struct ITemcardInfo
{
    /// <summary>The tank's experience before the card.</summary>
    public int iCurExp;

    /// <summary>The tank's experience with it.</summary>
    public int iDestExp;

    /// <summary>The card's place among those that are revealed together.</summary>
    public int iIndex;
    public int iTankIndex;
    public int iValue;
}
