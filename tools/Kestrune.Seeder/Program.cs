namespace Kestrune.Seeder;

/// <summary>Creates accounts for computer players on a server.</summary>
internal static class Program
{
    private const string KeyVariable = "KESTRUNE_OPERATOR_KEY";
    private const int MostMedals = 900;

    private const string Usage = $"""
        Usage: dotnet run --project tools/Kestrune.Seeder -- URL COUNT [--key-file FILE]
          Creates COUNT accounts on the server at URL, such as http://127.0.0.1:3000.
          The operator's key is read from FILE, or else from the environment variable {KeyVariable}.
        """;

    /// <remarks>No argument is ever repeated in a message: it might be the key, put there by mistake.</remarks>
    private static int Main(string[] arguments)
    {
        if (arguments is not ([_, _] or [_, _, "--key-file", _])
            || !Uri.TryCreate(arguments[0], UriKind.Absolute, out var server) || server.Scheme is not ("http" or "https")
            || !int.TryParse(arguments[1], out var count) || count < 1)
        {
            Console.WriteLine(Usage);
            return arguments is ["--help"] ? 0 : 2;
        }

        if (ReadKey(arguments.ElementAtOrDefault(3)) is not { Length: > 0 } key)
        {
            Console.Error.WriteLine($"There is no operator's key: set {KeyVariable}, or name a readable file with --key-file.");
            return 2;
        }

        Log.Written += (level, message) => (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(message);
        var created = Seed(new KRV_MANAGER(server, key), count);
        Console.WriteLine($"Created {created} of {count} accounts.");
        return created == count ? 0 : 1;
    }

    private static string? ReadKey(string? file)
    {
        try
        {
            return (file is null ? Environment.GetEnvironmentVariable(KeyVariable) : File.ReadAllText(file))?.Trim();
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Stops at the first account that fails, since a wrong key or address would fail them all.</summary>
    private static int Seed(KRV_MANAGER seeder, int count)
    {
        Stage.Add(new Node("seeder")).Add(seeder);
        for (var attempt = 0; attempt < count && seeder.Created == attempt; attempt++)
        {
            // As among people, most have few medals and a few have many.
            var topMedal = (int)(MostMedals * MathF.Pow(Dice.Fraction, 3f));
            var (name, region) = Nicknames.Draw();
            var creation = seeder.Run(seeder.CreateID(name, topMedal, Dice.Range(topMedal * 4 / 5, topMedal + 1), region));
            while (creation.IsRunning)
            {
                SpinWait.SpinUntil(() => !Http.IsBusy);
                FrameLoop.Step();
            }
        }

        return seeder.Created;
    }
}
