namespace Kestrune.Game;

// What a death means for the battle, and for a local player who can only watch the rest of it.
public sealed partial class GameMgr
{
    private const float WatchOwnWreckSeconds = 3f;
    private const float WatchOtherWreckSeconds = 1f;

    /// <summary>The modes that go on without a local player who has died.</summary>
    private static bool HasSpectators => Mode is GameMode.ThreeVsThree or GameMode.FreeForAll;

    public void ShowDeath(Tank dead)
    {
        if (dead.IsLocalSeat && !GameMode.HasRespawn(Mode))
            HideControler();
        if (dead.IsLocalSeat && HasSpectators && !m_bGameOver)
            m_btnExit.SetActive(true);
        if (dead.IsLocalSeat && !m_bGameOver)
            m_notice.ShowDeath(dead.m_iMissileIndex);
        Blink();
        RemainTank(bCheckShowDown: true);
    }

    public void CheckGameOver(Tank dead)
    {
        if (Referee.IsEliminated(Mode, dead.m_iIndex, LiveTanks.Select(live => live.m_iIndex)))
        {
            m_bEndedByDeath |= !m_bGameOver;
            GameOver(dead.m_iIndex);
        }
        else if (HasSpectators && MyTank is { m_bLive: false })
            After(dead.IsLocalSeat ? WatchOwnWreckSeconds : WatchOtherWreckSeconds, () => FollowSurvivor(dead));
    }

    /// <summary>The camera goes to the killer in the free-for-all, and otherwise to a survivor of the dead tank's side.</summary>
    private void FollowSurvivor(Tank dead)
    {
        var survivor = Mode == GameMode.FreeForAll
            ? LiveTanks.FirstOrDefault(live => live.m_iIndex == dead.m_iMissileIndex) ?? LiveTanks.FirstOrDefault()
            : LiveTanks.FirstOrDefault(live => live.m_bLeft == dead.m_bLeft);
        if (survivor is null)
            return;
        FollowCamera.Instance.SetFollowPlayer(survivor.m_iIndex);
        m_notice.ShowWatched(survivor);
    }
}
