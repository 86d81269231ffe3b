using System.Security.Cryptography;
using System.Text;

namespace Kestrune.Desktop;

/// <summary>Who plays, on which server, and so where the records are kept.</summary>
/// <param name="Server">None for the server of this machine.</param>
public sealed record LaunchOptions(string Profile, Uri? Server)
{
    public const string Usage = """
        Usage: ./play [--profile NAME] [--server URL]
          --profile NAME   keeps a second player apart on this machine
          --server URL     plays on a friend's server, such as http://192.168.1.20:3000
        """;

    private const int MaxProfileLength = 32;

    /// <summary>Apart for each profile and each server: a server must never see another's key, nor replace its account.</summary>
    public string DataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "kestrune",
        "profiles",
        Profile,
        Server is null ? "local" : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Server.AbsoluteUri)), 0, 12));

    /// <exception cref="LaunchException">An option is unknown or its value will not do.</exception>
    public static LaunchOptions From(CommandLine line)
    {
        var profile = line.Text("--profile") ?? "default";
        if (profile.Length is 0 or > MaxProfileLength || !profile.All(letter => char.IsLetterOrDigit(letter) || letter is '-' or '_'))
            throw new LaunchException($"A profile's name is up to {MaxProfileLength} letters, digits, dashes and underscores.");

        var server = line.Text("--server") is { } address ? ParseServer(address) : null;
        line.RejectRest();
        return new(profile, server);
    }

    private static Uri ParseServer(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var server) && server.Scheme is "http" or "https"
            ? server
            : throw new LaunchException($"The server must be an address such as http://192.168.1.20:3000, not \"{address}\".");
}
