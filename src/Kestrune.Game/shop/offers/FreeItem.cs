namespace Kestrune.Game;

/// <summary>A panel of the shop with one slot's two offers, and the time until they are renewed.</summary>
public sealed class FreeItem : Component
{
    private const float TickSeconds = 0.1f;

    /// <summary><see cref="DailyTimer.FreeOffers"/> or <see cref="DailyTimer.GemOffers"/>.</summary>
    public required int m_iIndex;
    public required Label m_txtTime;
    public required ItemPack[] m_item;

    /// <summary>Renews the slot if its period has ended, shows it and starts the countdown.</summary>
    /// <param name="lTime">The server's time.</param>
    public void InitTime(long lTime)
    {
        InappTime.current.InitTime(m_iIndex, lTime);
        ShowOffers();
        Run(TimeCount(new ServerTime(lTime)));
    }

    public void SetTime(long lRemainTime)
    {
        var left = TimeSpan.FromSeconds(lRemainTime);
        m_txtTime.Text = left switch
        {
            { Days: > 0 } => LocalizationManager.GetValue("REMAIN_TIME_1", left.Days, left.Hours),
            { Hours: > 0 } => LocalizationManager.GetValue("REMAIN_TIME_2", left.Hours, left.Minutes),
            _ => LocalizationManager.GetValue("REMAIN_TIME_3", left.Minutes, left.Seconds),
        };
    }

    protected override void OnEnable() => ShowOffers();

    private void ShowOffers()
    {
        foreach (var (offer, button) in m_item.Index())
            button.SetItem(m_iIndex, offer);
    }

    private long EndOfSlot => InappTime.current.time[m_iIndex].iTimeRoot;

    /// <remarks>
    /// The end is read at each tick, since the back-end may send back a period's end and offers while the shop is open: it does
    /// when it was still running a period that the game began again.
    /// </remarks>
    private Steps TimeCount(ServerTime time)
    {
        var end = EndOfSlot;
        for (var shown = -1L; shown != 0;)
        {
            if (EndOfSlot != end)
            {
                end = EndOfSlot;
                ShowOffers();
            }

            var left = Math.Max(end - time.Now, 0);
            if (left != shown)
                SetTime(left);
            shown = left;
            yield return Wait.Seconds(TickSeconds);
        }
    }
}
