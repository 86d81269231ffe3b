namespace Kestrune.Game;

// What the back-end is asked before the player is let in.
public sealed partial class Title
{
    private const int FirstAccountNumber = 100;
    private const int ShortestMemberId = 5;

    /// <summary>The characters that stand before the JSON in the maintenance file.</summary>
    private const int MaintenancePreamble = 23;

    /// <summary>Whether a new account must be created, given what "/checkid" said of the stored one.</summary>
    private static bool CheckFirst(int iFindID) =>
        LoginInfo.current is not { idx: >= FirstAccountNumber, memberid.Length: >= ShortestMemberId } || iFindID < 1;

    private Steps PassChecks()
    {
        if (!Global.CheckNetWork())
            yield return Wait.For(ErrorExit());
        yield return Wait.For(Client.CheckTestServerIP(_ => { }));

        var result = Outcome.Other;
        yield return Wait.For(CheckServer(outcome => result = outcome));
        if (result == Outcome.Failure)
        {
            yield return Wait.Seconds(RetrySeconds);
            yield return Wait.For(CheckServer(outcome => result = outcome));
        }

        if (result == Outcome.Success)
            yield return EndLaunch();

        yield return Wait.For(CheckVersion(outcome => result = outcome));
        if (result != Outcome.Success)
        {
            yield return Wait.Seconds(RetrySeconds);
            yield return Wait.For(CheckVersion(outcome => result = outcome));
        }

        if (result != Outcome.Success)
            yield return Wait.For(ErrorExit());

        yield return Wait.For(Client.CheckNotice(_ => { }));
        yield return Wait.For(CheckBan());
    }

    /// <summary>Reports success when maintenance is announced, and <see cref="Outcome.Other"/> when there is none.</summary>
    private Steps CheckServer(Action<int> callback)
    {
        var reply = DataClient.GetWebFile("/krv/notice/msg.php");
        yield return reply.Finished;
        callback(reply.Read(AnnounceMaintenance, MaintenancePreamble) ?? Outcome.Failure);
    }

    private int AnnounceMaintenance(Rows rows)
    {
        if (rows.Count == 0 || rows.First.Int("type") == 0)
            return Outcome.Other;

        m_notice.ShowServerCheck(LocalizationManager.GetValue(rows.First.Text("msg")).Replace("{0}", rows.First.Text("time")));
        m_slider.Node.SetActive(false);
        return Outcome.Success;
    }

    /// <summary>Reports <see cref="Outcome.Other"/> when this build is outdated.</summary>
    private Steps CheckVersion(Action<int> callback)
    {
        var reply = DataClient.Get("/check_version");
        yield return reply.Finished;
        callback(reply.Read(AnnounceUpdate) ?? Outcome.Failure);
    }

    private int AnnounceUpdate(Rows rows)
    {
        if (rows.First.Int("ver") <= Global.iVersion)
            return Outcome.Success;

        var version = rows.First.Text("appver");
        var (request, delay) = (LocalizationManager.GetValue("VERSIOIN_ERROR"), LocalizationManager.GetValue("DELAY_UPDATE"));
        m_notice.ShowVersion(
            $"{request}\n(<color=yellow> Ver {version} </color> ) \n\n\n{delay}",
            $"{LocalizationManager.GetValue("VERSIOIN_TITLE")} ( {version} )");
        m_slider.Node.SetActive(false);
        return Outcome.Other;
    }

    private Steps CheckBan()
    {
        var bBan = false;
        yield return Wait.For(Client.EnumCheckBan(outcome => bBan = outcome == Outcome.Success));
        if (!bBan)
            yield break;

        // The ban's notice stands a second longer here than in the menus.
        yield return Wait.Seconds(1f);
        yield return Wait.For(Client.EnumQuit());
        yield return EndLaunch();
    }

    /// <remarks>An answer that cannot be read is an error, never an unknown account: that would replace the player's own.</remarks>
    private Steps EnterAccount()
    {
        int? iFindID = 0;
        if (LoginInfo.current is { idx: >= FirstAccountNumber } login)
        {
            var reply = DataClient.Post("/checkid", ("userid", login.idx), ("member_id", login.memberid));
            yield return reply.Finished;
            iFindID = reply.Read(rows => rows.FirstHas("stats") ? rows.First.Int("stats") : 0);
        }

        var bConnect = iFindID is not null;
        var isNew = iFindID is { } found && CheckFirst(found);
        if (iFindID is not null)
        {
            void Report(int outcome) => bConnect = outcome != Outcome.Failure;
            yield return Wait.For(isNew ? Client.CreateID(Report) : Client.GetMydata(Report));
        }

        // A battle left running is settled against the account just downloaded; a new account never played it.
        if (bConnect && isNew)
            GameResult.current.EndGame();
        else if (bConnect)
            yield return Wait.For(Client.EnumSettleGame(outcome => bConnect = outcome == Outcome.Success));
        if (!bConnect)
            yield return Wait.For(ErrorExit());
    }
}
