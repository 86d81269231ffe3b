namespace Kestrune.Game;

/// <summary>Marks a mode's button while that mode's daily coins are still to be won. It shows its icon, never a number.</summary>
public sealed class RemainCoin : Component
{
    /// <summary>See <see cref="GameMode"/>.</summary>
    public int m_iIndex;

    protected override void OnEnable() => Node.FindBelow<Label>()?.Text = "";
}
