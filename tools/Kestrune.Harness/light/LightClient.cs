using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text.Json;
using Kestrune.Server;

namespace Kestrune.Harness;

/// <summary>An account that talks to the server without a game behind it: for load, and for requests that no game would send.</summary>
public sealed record LightClient(Uri Server, int Id, string Secret)
{
    /// <summary>
    /// Light clients share one process, and often with the server, which holds the other end of each connection: without a
    /// bound, a load faster than the server would open connections until the process had no file left.
    /// </summary>
    private const int MaxConnections = 1000;

    private static readonly HttpClient Web = new(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = MaxConnections });

    /// <summary>The longest that a refused request is waited out, as the game does, before its refusal is the answer.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    /// <summary>Keeps no connection for another request.</summary>
    private static readonly HttpClient Once = new(new SocketsHttpHandler { UseProxy = false, PooledConnectionLifetime = TimeSpan.Zero });

    /// <summary>
    /// One client for each address of loopback that requests come from, since a connection's end is bound as it opens, and
    /// for whether it keeps its connections.
    /// </summary>
    private static readonly ConcurrentDictionary<(IPAddress From, bool Reconnects), HttpClient> WebFrom = [];

    /// <summary>A harmless value for every field of every path.</summary>
    private static readonly Dictionary<string, object?> Defaults = new (string Names, object? Value)[]
    {
        ("coin gem box_key top_medal cur_medal boxopen_cnt medal exp wakeup_1 total mode", 0),
        ("mode_1 mode_2 mode_3 mode_4 mode_5 mode_6", 0),
        ("tankType type rank level index status", 1),
        ("device", 2),
        ("idx2", Limits.FirstAccountId),
        ("nickname", "Light"),
        ("region", "US"),
        ("email", "light@example.org"),
        ("code", "000000"),
        ("achive_status", Flags.None(Limits.LadderFlags)),
        ("unlock_tank", Flags.None(Limits.TankKinds)),
        ("reward", Flags.None(Limits.OfferFlags)),
        ("modereward", Flags.None(Limits.ModeFlags)),
        ("item", Flags.None(Limits.OfferSlotDigits)),
    }.SelectMany(group => group.Names.Split(' ').Select(name => (name, group.Value))).ToDictionary();

    /// <summary>What follows "Bearer"; null sends no header.</summary>
    public string? Key { get; init; } = $"{Id}:{Secret}";

    /// <summary>Whether each request comes on a new connection, as after a game has been quiet for a while.</summary>
    public bool Reconnects { get; init; }

    /// <summary>
    /// The address that requests come from, such as 127.0.0.2, which on Linux is loopback too: the server counts some things
    /// by the address that asks. Null lets the system choose.
    /// </summary>
    public IPAddress? From { get; init; }

    /// <summary>The address that each request says it was sent for, as a proxy says it in "X-Forwarded-For"; null says none.</summary>
    public string? ForwardedFor { get; init; }

    /// <summary>The host that each request says the player reached, as a proxy says it in "X-Forwarded-Host"; null says none.</summary>
    public string? ForwardedHost { get; init; }

    /// <summary>
    /// Whether a request that the server refused for a moment, with a "Retry-After", is sent again after that time, as the game
    /// sends it. A flood does not wait, and a test that looks at the refusal itself neither.
    /// </summary>
    public bool WaitsOutRefusals { get; init; } = true;

    public static Task<LightClient> CreateAsync(Uri server, params (string Name, object? Value)[] fields) =>
        new LightClient(server, 0, "").CreateAccountAsync(fields);

    /// <summary>Creates an account, and gives a client for it that comes from where this one does.</summary>
    public async Task<LightClient> CreateAccountAsync(params (string Name, object? Value)[] fields)
    {
        var rows = (await PostAsync("/newuser", fields)).Rows;
        var (id, secret) = (rows[0].GetProperty("idx").GetInt32(), rows[1].GetProperty("member_id").GetString()!);
        return this with { Id = id, Secret = secret, Key = $"{id}:{secret}" };
    }

    /// <summary>Posts a form that suits any path. <paramref name="fields"/> replace its values; null leaves a field out.</summary>
    public async Task<LightAnswer> PostAsync(string path, params (string Name, object? Value)[] fields)
    {
        var form = new Dictionary<string, object?>(Defaults) { ["idx"] = Id, ["userid"] = Id, ["member_id"] = Secret };
        foreach (var (name, value) in fields)
            form[name] = value;

        var pairs = form.Where(field => field.Value is not null).Select(field => KeyValuePair.Create(field.Key, $"{field.Value}")).ToList();
        return await SendAsync(() => new HttpRequestMessage(HttpMethod.Post, new Uri(Server, path))
        {
            Content = new FormUrlEncodedContent(pairs),
            Headers = { Authorization = Key is null ? null : new AuthenticationHeaderValue("Bearer", Key) },
        });
    }

    public Task<LightAnswer> GetAsync(string path) => SendAsync(() => new HttpRequestMessage(HttpMethod.Get, new Uri(Server, path)));

    /// <summary>Sends a request, and sends it again after each moment's refusal while the patience lasts, as the game does.</summary>
    private async Task<LightAnswer> SendAsync(Func<HttpRequestMessage> makeRequest)
    {
        var client = FromSender ?? (Reconnects ? Once : Web);
        var giveUp = DateTime.UtcNow + Patience;
        for (var refusals = 0; ; refusals++)
        {
            using var request = makeRequest();
            if (ForwardedFor is not null)
                request.Headers.Add("X-Forwarded-For", ForwardedFor);
            if (ForwardedHost is not null)
                request.Headers.Add("X-Forwarded-Host", ForwardedHost);
            using var response = await client.SendAsync(request);
            var answer = new LightAnswer(response.StatusCode, await response.Content.ReadAsStringAsync())
            {
                RetryAfter = response.Headers.RetryAfter?.Delta,
                Refusals = refusals,
            };
            if (!WaitsOutRefusals || !answer.IsRefusal || answer.RetryAfter is not { } wait)
                return answer;
            var pause = Http.PauseAfter(wait);
            if (DateTime.UtcNow + pause > giveUp)
                return answer;
            await Task.Delay(pause);
        }
    }

    /// <summary>The client for requests, and the event channel's upgrades, from <see cref="From"/>; null without one.</summary>
    internal HttpClient? FromSender => From is { } from ? WebFrom.GetOrAdd((from, Reconnects), ClientFrom) : null;

    private static HttpClient ClientFrom((IPAddress From, bool Reconnects) sender) => new(new SocketsHttpHandler
    {
        UseProxy = false,
        MaxConnectionsPerServer = MaxConnections,
        PooledConnectionLifetime = sender.Reconnects ? TimeSpan.Zero : Timeout.InfiniteTimeSpan,
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(sender.From.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                socket.Bind(new IPEndPoint(sender.From, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    });
}

/// <summary>What a <see cref="LightClient"/> was answered.</summary>
public sealed record LightAnswer(HttpStatusCode Status, string Text)
{
    /// <summary>Whether the server turned the request away before it ran, as it does when it has more than it can serve.</summary>
    public bool IsRefusal => Status is HttpStatusCode.TooManyRequests or HttpStatusCode.ServiceUnavailable;

    /// <summary>The pause that the server asked for before the request is sent again.</summary>
    public TimeSpan? RetryAfter { get; init; }

    /// <summary>How many refusals were waited out before this answer.</summary>
    public int Refusals { get; init; }

    public JsonElement[] Rows => Status == HttpStatusCode.OK
        ? [.. JsonElement.Parse(Text).EnumerateArray()]
        : throw new InvalidOperationException($"The server answered {Status}: {Text}");

    public int Int(string name) => Rows[0].GetProperty(name).GetInt32();

    public string String(string name) => Rows[0].GetProperty(name).GetString()!;
}
