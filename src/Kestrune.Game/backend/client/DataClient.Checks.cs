namespace Kestrune.Game;

// The checks before the game starts and before each battle.
public sealed partial class DataClient
{
    private const int MaxSwitchRetries = 4;
    private const int ShortestSwitchAddress = 11;
    private const float OutdatedSeconds = 3f;
    private const float FarewellSeconds = 1f;

    /// <summary>A first row with this field means that the back-end has no names to give.</summary>
    private const string NoNamesMarker = "errorkrvainame091214";

    /// <summary>Names for the computer players of a random match.</summary>
    public readonly List<string> m_AIName = [];

    /// <summary>Retries of the server switch, counted over the whole run.</summary>
    private int m_iTrypGetIPCount;

    public static bool CheckNetwork() => Device.IsNetworkReachable;

    /// <summary>The server switch: a file on the web host may move the base address. Success does not mean that it moved.</summary>
    public Steps CheckTestServerIP(Action<int> callback)
    {
        while (true)
        {
            var reply = GetWebFile("/krv/notice/server.php");
            yield return reply.Finished;
            var outcome = reply.Read(SwitchServer);
            if (outcome is not null || m_iTrypGetIPCount >= MaxSwitchRetries)
            {
                callback(outcome ?? Outcome.Failure);
                yield break;
            }

            m_iTrypGetIPCount++;
            yield return Wait.Seconds(RetrySeconds);
        }
    }

    public Steps CheckServerConnect(Action<int> callback) => Probe(callback, attempts: 1);

    public Steps CheckServerConnectMgr(Action<int> callback) => Probe(callback, attempts: 2);

    /// <summary>Reports <see cref="Outcome.Other"/> and quits when this build is outdated.</summary>
    public Steps CheckVersion(Action<int> callback)
    {
        var reply = Get("/check_version");
        yield return reply.Finished;
        var newest = reply.Read(rows => rows.First.Int("ver"));
        if (newest is null or <= Global.iVersion)
        {
            callback(newest is null ? Outcome.Failure : Outcome.Success);
            yield break;
        }

        ShowNotice(LocalizationManager.GetValue("VERSIOIN_DIFFERENT"));
        yield return Wait.Seconds(OutdatedSeconds);
        callback(Outcome.Other);
        Device.Quit();
    }

    /// <summary>Stores a new notice for the menus to show. Reports only a failure.</summary>
    public Steps CheckNotice(Action<int> callback) => Send(() => Get("/check_notice"), reply =>
    {
        if (!reply.Take(StoreNotice))
            callback(Outcome.Failure);
    });

    public void GetNotice() => Run(Send(() => Post("/notice", ("genre", "0")), LogFailure));

    public void CheckBanUser() => Run(EnumCheckBan(outcome =>
    {
        if (outcome == Outcome.Success)
            Run(EnumQuit());
    }));

    /// <summary>Reports success for a banned player, a failure, or nothing at all.</summary>
    public Steps EnumCheckBan(Action<int> callback) => Send(() => Post("/check_ban", OwnId), reply =>
    {
        switch (reply.Read(rows => rows.FirstHas("ban") ? rows.First.Int("ban") : 0))
        {
            case null:
                callback(Outcome.Failure);
                break;
            case 1:
                ShowNotice(LocalizationManager.GetValue("BAN_USER"));
                callback(Outcome.Success);
                break;
        }
    });

    public Steps EnumQuit()
    {
        yield return Wait.Seconds(FarewellSeconds);
        ShowNotice("BYE BYE");
        yield return Wait.Seconds(FarewellSeconds);
        Device.Quit();
    }

    /// <summary>Fills <see cref="m_AIName"/>, with one retry if <paramref name="bTry"/>. An empty answer reports nothing.</summary>
    public Steps EnumGetAIName(bool bTry, Action<int> callback)
    {
        if (bTry)
            m_AIName.Clear();

        var outcome = Outcome.Failure;
        yield return Wait.For(Persist(
            () => Get("/get_ai_name"),
            reply => reply.Read(StoreAINames),
            result => outcome = result,
            attempts: bTry ? 2 : 1));
        if (outcome == Outcome.Failure)
            ShowNotice(LocalizationManager.GetValue(NetworkError));
        if (outcome != Outcome.Other)
            callback(outcome);
    }

    /// <summary>What stands before a battle: the version, asked twice if need be, and a random match's computer names.</summary>
    /// <remarks>Whatever fails tells the player itself.</remarks>
    public Steps EnumCheckPlay(Action passed)
    {
        var outcome = Outcome.Failure;
        for (var attempt = 0; attempt < 2 && outcome == Outcome.Failure; attempt++)
            yield return Wait.For(CheckVersion(result => outcome = result));
        if (outcome == Outcome.Failure)
            ShowNotice(LocalizationManager.GetValue(NetworkError));

        if (outcome == Outcome.Success && !Global.IsFriendRoom)
        {
            outcome = Outcome.Failure;
            yield return Wait.For(EnumGetAIName(bTry: true, result => outcome = result));
        }

        if (outcome == Outcome.Success)
            passed();
    }

    private static Steps Probe(Action<int> callback, int attempts) =>
        Persist(() => Get("/check_connect"), reply => reply.Arrived ? Outcome.Success : null, callback, attempts);

    private static void LogFailure(Reply reply) => reply.Read(_ => Outcome.Success);

    private static int SwitchServer(Rows rows)
    {
        if (rows.FirstHas("server")
            && rows.First.Text("server") is { Length: >= ShortestSwitchAddress } text
            && Uri.TryCreate(text, UriKind.Absolute, out var address)
            && address is { Scheme: "http" or "https", Query: "", Fragment: "", UserInfo: "" })
        {
            m_hostUrl = address.AbsoluteUri.TrimEnd('/');
        }

        return Outcome.Success;
    }

    private static void StoreNotice(Row row)
    {
        var (number, message, date, isKey) = (row.Int("number"), row.Text("message"), row.Text("date"), row.Int("type") == 1);
        if (number == Check_Notice.current.m_notice.iNum)
            return;

        var text = isKey ? LocalizationManager.GetValue(message) : message;
        Check_Notice.current.m_notice = new tagCheckNotice { iNum = number, msg = text, date = date, bShow = true };
        GameData.SaveCheckNotice();
    }

    private int StoreAINames(Rows rows)
    {
        if (rows.Count == 0)
            return Outcome.Other;
        if (rows.FirstHas(NoNamesMarker))
            return Outcome.Failure;

        string[] names = [.. rows.Select(row => row.Text("nickname"))];
        m_AIName.AddRange(names.Where(name => name != "" && name != GameRanking.strMyName));
        return Outcome.Success;
    }
}
