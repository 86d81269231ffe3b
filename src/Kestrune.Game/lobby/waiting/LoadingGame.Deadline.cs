namespace Kestrune.Game;

// A random match's deadline, run by the master. Meanwhile simulated joiners raise the count, so that nobody seems to wait alone.
public sealed partial class LoadingGame
{
    private const int ShortestWaitSeconds = 4;
    private const int LongestWaitSeconds = 7;
    private const int ExtensionSeconds = 5;
    private const int MostFirstJoiners = 3;
    private const float TickSeconds = 0.1f;
    private const int TicksBetweenArrivals = 5;
    private const int ArrivalSpreadTicks = 30;
    private const float FillVolume = 0.5f;

    /// <summary>The deadline on the game clock; 0 on a master who has inherited a room with others in it.</summary>
    private float m_fWaitStartTime;
    private bool m_bStartWaitTime;
    private int m_iVirtualCount;

    /// <summary>The most players that the room has held.</summary>
    private int m_iOldPlayCount;

    /// <summary>The first player sets the deadline; a newcomer who arrives close to it moves it back.</summary>
    public void CheckTimeout(int iPlayerCount)
    {
        if (Global.IsFriendRoom || iPlayerCount <= 0)
            return;
        if (iPlayerCount == 1)
        {
            m_iVirtualCount = GameInfo.current.iGameMode == GameMode.Duel ? 1 : Dice.Range(1, MostFirstJoiners + 1);
            m_fWaitStartTime = Clock.Seconds + Dice.Range(ShortestWaitSeconds, LongestWaitSeconds + 1);
            ShowCount(m_iVirtualCount);
        }

        var isNewHigh = iPlayerCount > m_iOldPlayCount;
        m_iOldPlayCount = Math.Max(m_iOldPlayCount, iPlayerCount);
        if (!m_bStartWaitTime)
        {
            m_bStartWaitTime = true;
            Run(TimeoutStart());
        }
        else if (isNewHigh && (int)(m_fWaitStartTime - Clock.Seconds) <= ExtensionSeconds)
        {
            m_fWaitStartTime += ExtensionSeconds;
        }
    }

    public void AddWaitTime(int iAddTime)
    {
        if (GameInfo.current.iGameMode != GameMode.Duel)
            m_fWaitStartTime += iAddTime;
    }

    private Steps TimeoutStart()
    {
        var shown = Dice.OneIn(2) ? m_iVirtualCount : m_iJoinUser;
        var arrivals = Enumerable.Range(0, RoomSize).Select(i => i * TicksBetweenArrivals + Dice.Range(0, ArrivalSpreadTicks)).ToArray();
        var tick = 0;
        while (m_fWaitStartTime > 0)
        {
            if (m_iJoinUser < RoomSize && shown < RoomSize && arrivals[shown] == ++tick)
                ShowJoiner(++shown, JoinVolume);
            if (Clock.Seconds >= m_fWaitStartTime)
            {
                m_Launcher.ChangeRoom();
                break;
            }

            yield return Wait.Seconds(TickSeconds);
        }

        yield return Wait.For(FillRoom(shown));
        m_Launcher.MakeAIPlayer();
    }

    /// <summary>Takes the count up to the room's size: mostly one by one, sometimes at a stroke.</summary>
    private Steps FillRoom(int shown)
    {
        if (Dice.OneIn(3))
        {
            ShowCount(RoomSize);
            m_btnTitle.SetActive(false);
            yield return Wait.Seconds(0.2f);
            yield break;
        }

        while (shown < RoomSize)
        {
            ShowJoiner(++shown, FillVolume);
            yield return Wait.Seconds(Dice.Range(0.1f, 0.21f));
        }
    }

    private void ShowJoiner(int count, float volume)
    {
        ShowCount(count);
        SoundMgr.PlaySnd(SND_BASE.USER_ENTER, volume);
        if (count == RoomSize)
            m_btnTitle.SetActive(false);
    }
}
