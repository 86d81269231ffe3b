global using FormField = (string Name, object? Value);

namespace Kestrune.Game;

/// <summary>The game's one client of its back-end. It is made with the title and lives for the whole run.</summary>
/// <remarks>
/// An operation that returns nothing runs its request on this object, where it outlives the screen that asked. One that returns
/// steps is run by its caller and ends with it. Callbacks get an <see cref="Outcome"/>, after the records have been written.
/// </remarks>
public sealed partial class DataClient : Component
{
    /// <summary>The key under which the store keeps the player's name.</summary>
    public const string PlayerNameKey = "playername";
    public const string GuestName = "Guest";

    private const string NetworkError = "TITLE_NETWORK_ERROR";
    private const float RetrySeconds = 0.5f;

    public static DataClient? Instance { get; private set; }

    /// <summary>The back-end's base address, without a final slash: the game's server, until the server switch names another.</summary>
    public static string m_hostUrl
    {
        get => field ?? WebHost;
        set;
    }

    private static string WebHost => Device.Server.AbsoluteUri.TrimEnd('/');

    private static LoginInfo Login => LoginInfo.current;

    private static ref tag_myInfo Info => ref MyInfo.current.Info;

    private static FormField OwnId => ("idx", Login.idx);

    private static FormField[] Identity => [OwnId, ("member_id", Login.memberid)];

    private static IEnumerable<FormField> WinCounters =>
        GameMode.Offered.Select(FormField (_, counter) => ($"mode_{counter + 1}", Achivement.current.m_iWin[counter]));

    public static Reply Get(string path) => new(Http.Get(m_hostUrl + path), path);

    /// <summary>Fetches one of the web host's files. The web host never sees the account's key.</summary>
    public static Reply GetWebFile(string path) => new(Http.Get(WebHost + path), path);

    /// <summary>Posts a form to the back-end with the account's key.</summary>
    public static Reply Post(string path, params IEnumerable<FormField> form) =>
        PostAs(string.IsNullOrEmpty(Login.memberid) ? null : $"{Login.idx}:{Login.memberid}", path, form);

    public static Reply PostAsOperator(string operatorKey, string path, params IEnumerable<FormField> form) =>
        PostAs($"operator:{operatorKey}", path, form);

    /// <summary>Posts a form and hands the finished request, whatever its outcome, to the callback.</summary>
    public static Steps postToServer(IEnumerable<FormField> form, string path, Action<Reply> callback) =>
        Send(() => Post(path, form), callback);

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }

        Instance = this;
        Node.IsPersistent = true;
    }

    protected override void OnDestroy()
    {
        CloseSocket();
        if (Instance == this)
            Instance = null;
    }

    private static Reply PostAs(string? bearer, string path, IEnumerable<FormField> form) =>
        new(Http.Post(m_hostUrl + path, form.Select(field => KeyValuePair.Create(field.Name, $"{field.Value}")), bearer), path);

    /// <remarks>The request is built when the steps start, from the records as they are then.</remarks>
    private static Steps Send(Func<Reply> request, Action<Reply>? finished = null)
    {
        var reply = request();
        yield return reply.Finished;
        finished?.Invoke(reply);
    }

    /// <summary>The common kind of request: success when <paramref name="take"/> finds all that it reads in a clean first row.</summary>
    private static Steps Ask(Func<Reply> request, Action<Row> take, Action<int> callback, int attempts = 1) =>
        Persist(request, reply => reply.Take(take) ? Outcome.Success : null, callback, attempts);

    /// <summary>Repeats a request while <paramref name="judge"/> gives null, then reports its verdict or a failure.</summary>
    private static Steps Persist(
        Func<Reply> request, Func<Reply, int?> judge, Action<int> callback, int attempts, float pause = RetrySeconds)
    {
        int? verdict = null;
        for (var attempt = 0; attempt < attempts && verdict is null; attempt++)
        {
            if (attempt > 0)
                yield return Wait.Seconds(pause);
            yield return Wait.For(Send(request, reply => verdict = judge(reply)));
        }

        callback(verdict ?? Outcome.Failure);
    }
}
