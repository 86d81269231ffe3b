using System.Buffers;
using System.Security.Cryptography;
using System.Text;

namespace Kestrune.Server;

/// <summary>The hash of a secret that lets one device act for an account. The game calls the secret "member_id".</summary>
public sealed class AccountKey
{
    internal const int SecretHexDigits = 48;

    /// <summary>What a secret is written with.</summary>
    internal static readonly SearchValues<char> SecretDigits = SearchValues.Create("0123456789abcdef");

    public required string Hash { get; init; }
    public required int AccountId { get; init; }

    /// <summary>Adds a new key to an account and returns its secret, which the server does not keep.</summary>
    public static string Issue(GameDb db, int accountId)
    {
        string secret = RandomNumberGenerator.GetHexString(SecretHexDigits, lowercase: true);
        db.AccountKeys.Add(new AccountKey { Hash = HashOf(secret), AccountId = accountId });
        return secret;
    }

    public static bool Opens(GameDb db, int accountId, string secret)
    {
        string hash = HashOf(secret);
        return db.AccountKeys.Any(key => key.Hash == hash && key.AccountId == accountId);
    }

    public static string HashOf(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
