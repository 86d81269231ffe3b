namespace Kestrune.Game;

/// <summary>The marker on the card of today's bonus mode, with the time that is left. It is hidden until the back-end has said.</summary>
public sealed class ModeRewaardPos : Component
{
    private const float AskAgainSeconds = 2f;

    private static readonly Vector3 placeOnCard = new(-131f, -20f, 0f);

    public required Label m_txtTime;
    public required IReadOnlyList<ModeLock> m_cards;

    public void GetRewardInfo() => DataClient.Instance?.GetRewardMode(CallBackInfo);

    /// <param name="iMode">An index into <see cref="DataClient.BonusModes"/>; negative when the request failed.</param>
    /// <param name="iTime">Seconds until the bonus moves on.</param>
    public void CallBackInfo(int iMode, int iTime)
    {
        StopAll();
        if (iMode < 0 || IsGone)
            return;

        Node.SetParent(m_cards.First(card => card.m_iIndex == DataClient.BonusModes[iMode]).Node, keepWorldPose: false);
        Node.LocalPosition = placeOnCard;
        Node.SetActive(true);
        Run(EnumTime(Math.Max(iTime, 0)));
    }

    private Steps EnumTime(int iTime)
    {
        for (var left = iTime; ; left--)
        {
            m_txtTime.Text = $"{TimeSpan.FromSeconds(left):hh\\:mm\\:ss}";
            if (left == 0)
                break;
            yield return Wait.Seconds(1f);
        }

        yield return Wait.Seconds(AskAgainSeconds);
        GetRewardInfo();
    }
}
