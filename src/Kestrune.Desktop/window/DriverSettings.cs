using System.Runtime.InteropServices;

namespace Kestrune.Desktop;

/// <summary>Settings of the system's OpenGL driver, which it reads from the environment when the first window opens.</summary>
internal static partial class DriverSettings
{
    /// <summary>
    /// Asks the open-source drivers to take OpenGL calls on a thread of their own, so that the game's own work for a picture
    /// overlaps the driver's, which in software is most of it. Whatever the player has set stays as it is.
    /// </summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Set("mesa_glthread", "true");

        // Otherwise the driver prints a notice that the environment changed its default.
        Set("MESA_DEBUG", "silent");
    }

    /// <remarks>The runtime keeps its own copy of the environment, which the driver never sees.</remarks>
    private static void Set(string name, string value)
    {
        if (Environment.GetEnvironmentVariable(name) is null && SetNative(name, value, 0) == 0)
            Environment.SetEnvironmentVariable(name, value);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNative(string name, string value, int overwrite);
}
