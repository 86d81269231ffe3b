namespace Kestrune.Game;

/// <summary>A recycled list whose window starts at the top of the view, and which ticks as its rows roll by.</summary>
public abstract class RollingList : RecycledList
{
    private const float TickVolume = 0.5f;
    private const float TickSeconds = 0.05f;

    /// <summary>Follows the scrolling.</summary>
    public void Change()
    {
        if (HasRolledTo(IndexInView()))
            OnRolled();
        ShowFrom(IndexInView());
    }

    protected virtual void OnRolled() => SndUI.PlaySnd(SNDUI.ROLL_SCROLL_END, TickVolume, TickSeconds);

    /// <summary>Builds the list afresh, scrolled to its top.</summary>
    protected void RowScroll(int rows)
    {
        Reset(rows);
        ShowFrom(0);
    }
}
