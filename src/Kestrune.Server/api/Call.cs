using System.Globalization;
using System.Net;
using Kestrune.Rooms;

namespace Kestrune.Server;

/// <summary>One request as its handler sees it: the form, the caller and the open transaction.</summary>
public sealed class Call
{
    internal const string Scheme = "Bearer ";
    private const string OperatorName = "operator";
    private const int MaxIdDigits = 10;

    /// <summary>What the header holds before the operator's key.</summary>
    internal const string OperatorPrefix = Scheme + OperatorName + ":";

    private readonly GameDb? db;
    private readonly HttpContext http;
    private Account? account;

    internal Call(ServerState server, Fields form, GameDb? db, HttpContext http)
    {
        this.db = db;
        Server = server;
        Form = form;
        Now = server.Now;
        var remote = http.Connection.RemoteIpAddress ?? IPAddress.Loopback;
        Home = Homes.Of(remote).ToString();
        FromThisMachine = http.HomeOf() is null;
        this.http = http;
    }

    /// <summary>The answer of a request whose answer the game does not read, or only for "status".</summary>
    internal static object Done { get; } = new { status = 1 };

    internal ServerState Server { get; }
    internal Fields Form { get; }
    internal GameDb Db => db ?? throw new InvalidOperationException("GET paths run without the database.");

    /// <summary>In Unix seconds.</summary>
    internal long Now { get; }

    /// <summary>The caller's address, an IPv6 one as its network of 64 bits: what players at one home or on one machine share.</summary>
    internal string Home { get; }

    /// <summary>Where the caller reaches the room hub; null when the request named no host and the operator none either.</summary>
    internal HubEndpoint? RoomsAt => Server.RoomsAt ?? HubEndpoint.ReachedBy(http.Request, Server.RoomsPort);

    /// <summary>
    /// Whether the caller is this machine's own 127.0.0.1 or ::1, which the bounds of a home leave alone where they would catch
    /// every window of a built-in server and every player behind a proxy that is not named.
    /// </summary>
    internal bool FromThisMachine { get; }

    /// <summary>The account that the request acts for.</summary>
    internal int AccountId { get; private set; }

    /// <summary>The key that the caller presented.</summary>
    internal string Secret { get; private set; } = "";

    internal Account Account => account ??= Db.FindAccount(AccountId) ?? throw Refusal.NoSuchPlayer();

    /// <summary>Work outside the database, done once the transaction has committed and before the answer goes out.</summary>
    internal Func<Task>? AfterCommit { get; set; }

    /// <summary>The unlocked tank that "tankType" names.</summary>
    internal Tank Tank => Account.FindTank(Form.TankKind()) ?? throw Refusal.Conflict("That tank is locked.");

    /// <summary>
    /// The account and secret of a header "Bearer idx:member_id", or no account and the secret of "Bearer operator:key"; null
    /// for any other, which is refused without a look at the database. A player's secret is always as the server issued it.
    /// </summary>
    internal static (int? Id, string Secret)? ReadKey(string header)
    {
        var key = header.AsSpan();
        int colon = key.IndexOf(':');
        if (!key.StartsWith(Scheme, StringComparison.Ordinal) || colon <= Scheme.Length)
            return null;
        var name = key[Scheme.Length..colon];
        var secret = key[(colon + 1)..];
        if (name.SequenceEqual(OperatorName))
            return secret.IsEmpty ? null : (null, secret.ToString());
        return secret.Length == AccountKey.SecretHexDigits && !secret.ContainsAnyExcept(AccountKey.SecretDigits)
            && name.Length <= MaxIdDigits && int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int id)
            ? (id, secret.ToString())
            : null;
    }

    /// <summary>Checks the header "Bearer idx:member_id" or "Bearer operator:key" against what the path demands.</summary>
    internal void Authorize(Access access, string header)
    {
        if (access is Access.Get or Access.Open)
            return;
        switch (ReadKey(header))
        {
            case null:
                throw Refusal.NoKey();
            case (null, var secret):
                AuthorizeOperator(access, secret);
                break;
            case (int id, var secret):
                AuthorizePlayer(access, id, secret, header);
                break;
        }
    }

    /// <summary>Gives the account a new key, which is known to be good from the commit on.</summary>
    internal string IssueKey(int accountId)
    {
        string secret = AccountKey.Issue(Db, accountId);
        AfterCommit = () =>
        {
            Server.Keys.Remember($"{Scheme}{accountId}:{secret}", accountId);
            return Task.CompletedTask;
        };
        return secret;
    }

    private void AuthorizeOperator(Access access, string secret)
    {
        if (!Server.Settings.IsOperatorKey(secret))
            throw Refusal.NoKey();
        if (access == Access.OwnerOrOperator)
            AccountId = Form.Id();
        else if (access != Access.Operator)
            throw Refusal.Forbidden("Only a player can ask for this.");
    }

    private void AuthorizePlayer(Access access, int id, string secret, string header)
    {
        if (!AccountKey.Opens(Db, id, secret))
            throw Refusal.NoKey();
        Server.Keys.Remember(header, id);
        if (Server.Settings.Bans.Contains(id))
            throw Refusal.Forbidden("This account is banned.");
        if (access == Access.Operator)
            throw Refusal.Forbidden("Only the operator can ask for this.");
        if (access != Access.Player && Form.Id() != id)
            throw Refusal.Forbidden("That is another player's account.");

        AccountId = id;
        Secret = secret;
    }
}
