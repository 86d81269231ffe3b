namespace Kestrune.Game;

// A computer on the master client drives the tank of a player who has left or is away.
public partial class Tank
{
    private const float TakeBackSeconds = 1f;

    /// <summary>Hands the tank to its computer driver. Every client does it for its own copy.</summary>
    public void AIStart()
    {
        if (m_bAI || !m_bReady || !Network.IsConnected)
            return;
        SetDriver(isComputer: true);
        m_TankAI.SetFillTime(m_TankInfo.fSkillSpeed);
        m_TankAI.SkillStartTime();
        HidePath();
    }

    /// <summary>The local player has put the game in the background, where it can neither drive nor be master.</summary>
    public void StartPause()
    {
        Stop(nameof(ReleaseAIMulti));
        Net.GiveToRoom();
        if (Network.IsMaster)
            Network.HandOverMaster();
        Network.Call(To.All, ChangeAI, true);
        Network.Flush();
    }

    /// <summary>The local player is back.</summary>
    public void ReleaseAI()
    {
        if (m_bAI)
            Restart(nameof(ReleaseAIMulti), ReleaseAIMulti());
    }

    public void SendMVP(int iMVP) => Network.Call(To.Others, MultiMVP, iMVP);

    private Steps ReleaseAIMulti()
    {
        Network.Call(To.Master, ChangeAIMaster);
        yield return Wait.Seconds(TakeBackSeconds);
        Net.TakeBack();
    }

    [RemoteCall(From.Creator)]
    private void ChangeAIMaster() => Network.Call(To.All, ChangeAI, false);

    [RemoteCall(From.Creator | From.Master)]
    private void ChangeAI(bool bAI)
    {
        if (bAI)
        {
            AIStart();

            // A master who pauses before the start leaves no stream behind that would prompt the new master to give it.
            CheckReadyAll();
        }
        else if (m_bAI && Net.Creator is not null)
        {
            m_TankAI.StopAI();
            SetDriver(isComputer: false);
            m_iDirect = 0;
            if (IsLocalSeat)
                EndHiding();
        }
    }

    private void SetDriver(bool isComputer)
    {
        m_bAI = isComputer;
        m_TankAI.Enabled = isComputer;
        m_Energy.ShowDisconnectIcon(isComputer);
        if (m_dron is not { IsGone: false, m_bLive: true } drone)
            return;
        drone.m_bAI = isComputer;
        drone.MoveDron(m_bLeft);
    }

    [RemoteCall(From.Master)]
    private void MultiMVP(int iMVP) => Global.iMVP = Seats.IsValid(iMVP) ? iMVP : Referee.NoMvp;
}
