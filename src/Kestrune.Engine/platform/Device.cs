using System.Globalization;
using System.Net.NetworkInformation;

namespace Kestrune.Engine;

/// <summary>What the game may know of, and ask of, the machine and the program that hosts it.</summary>
public static class Device
{
    private static readonly CultureInfo locale = CultureInfo.CurrentUICulture;

    /// <summary>Raised with the address of a page that the player should see in a browser.</summary>
    public static event Action<Uri>? PageRequested;

    /// <summary>The read-only folder of sprites and string tables.</summary>
    public static string AssetFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The folder of this profile's files for the server in use; none when nothing is to be kept.</summary>
    public static string? DataFolder { get; private set; }

    public static KeyValueStore Store { get; set; } = new();

    /// <summary>The base address of the server that the game was started for.</summary>
    public static Uri Server { get; set; } = new("http://127.0.0.1:3000");

    /// <summary>The system's language as its two-letter code, such as "en" or "ko".</summary>
    public static string Language { get; set; } = locale.TwoLetterISOLanguageName;

    /// <summary>The locale's two-letter country code, such as "US"; empty when it names none.</summary>
    public static string Country { get; set; } = locale.Name.Split('-').Skip(1).LastOrDefault(part => part.Length == 2) ?? "";

    public static int MemoryMiB => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public static bool IsNetworkReachable => Server.IsLoopback || NetworkInterface.GetIsNetworkAvailable();

    /// <summary>Set once the game has asked to quit; the host then ends the run.</summary>
    public static bool WantsToQuit { get; private set; }

    /// <summary>Makes a folder the home of the store and of the game's other files.</summary>
    public static void KeepDataIn(string folder)
    {
        PrivateFile.CreateFolder(folder);
        (DataFolder, Store) = (folder, new KeyValueStore(Path.Combine(folder, "store.json")));
    }

    public static void Quit() => WantsToQuit = true;

    public static void OpenPage(Uri address)
    {
        if (address.IsAbsoluteUri && address.Scheme is "http" or "https")
            PageRequested?.Invoke(address);
    }
}
