using System.Net;
using Kestrune.Rooms;

namespace Kestrune.Server;

/// <summary>One request as its handler sees it: the form, the caller and the open transaction.</summary>
public sealed class Call
{
    internal const string Scheme = "Bearer ";
    private const string OperatorName = "operator";

    /// <summary>What the header holds before the operator's key.</summary>
    internal const string OperatorPrefix = Scheme + OperatorName + ":";

    private readonly GameDb? db;
    private Account? account;

    internal Call(ServerState server, Fields form, GameDb? db, IPAddress? remote)
    {
        this.db = db;
        Server = server;
        Form = form;
        Now = server.Now;
        Home = Homes.Of(remote ?? IPAddress.Loopback).ToString();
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

    /// <summary>The account that the request acts for.</summary>
    internal int AccountId { get; private set; }

    /// <summary>The key that the caller presented.</summary>
    internal string Secret { get; private set; } = "";

    internal Account Account => account ??= Db.FindAccount(AccountId) ?? throw Refusal.NoSuchPlayer();

    /// <summary>Work outside the database, done once the transaction has committed and before the answer goes out.</summary>
    internal Func<Task>? AfterCommit { get; set; }

    /// <summary>The unlocked tank that "tankType" names.</summary>
    internal Tank Tank => Account.FindTank(Form.TankKind()) ?? throw Refusal.Conflict("That tank is locked.");

    /// <summary>Checks the header "Bearer idx:member_id" or "Bearer operator:key" against what the path demands.</summary>
    internal void Authorize(Access access, string header)
    {
        if (access is Access.Get or Access.Open)
            return;
        if (!header.StartsWith(Scheme, StringComparison.Ordinal) || header[Scheme.Length..].Split(':', 2) is not [var name, var secret])
            throw Refusal.NoKey();

        if (name == OperatorName)
            AuthorizeOperator(access, secret);
        else
            AuthorizePlayer(access, name, secret);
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

    private void AuthorizePlayer(Access access, string name, string secret)
    {
        if (!int.TryParse(name, out int id) || !AccountKey.Opens(Db, id, secret))
            throw Refusal.NoKey();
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
