namespace Kestrune.Game;

/// <summary>A panel that counts a player's top medals and wins up from zero.</summary>
public abstract class RecordPanel : Component
{
    private const float PauseSeconds = 0.2f;
    private const float CountSeconds = 0.5f;
    private const float TickSeconds = 0.05f;

    /// <summary>The top medals, then the wins in each of <see cref="GameMode.Offered"/>, then whatever the panel adds.</summary>
    public required IReadOnlyList<Label> m_txt;

    protected void CountUp(params IEnumerable<int> values)
    {
        StopAll();
        foreach (var (label, value) in m_txt.Zip(values))
            Run(TimeCount(label, value));
    }

    private static Steps TimeCount(Label label, int dst)
    {
        label.SetNumber(0);
        yield return Wait.Seconds(PauseSeconds);
        yield return Wait.For(Over.Seconds(CountSeconds, share =>
        {
            label.SetNumber((long)(dst * (double)share));
            if (dst > 0)
                SndUI.PlaySnd(SNDUI.ROLL_JUMSU, 1f, TickSeconds);
        }));
    }
}
