using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kestrune.Desktop;

/// <summary>Listens to the window library's warnings.</summary>
/// <remarks>The library crashes just after it fails to open a window, so the program has to end from within that warning.</remarks>
internal static unsafe class WindowLibraryLog
{
    private static readonly (string Warning, string Explanation)[] refusals =
    [
        ("Failed to initialize GLFW", "Kestrune needs a display to open its window on, and found none."),
        ("Failed to initialize Window", "Kestrune needs OpenGL 3.3, which this machine's graphics driver does not offer."),
    ];

    public static void Listen()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        Log.Warn(message);
        foreach (var (_, explanation) in refusals.Where(refusal => message.Contains(refusal.Warning)))
        {
            Console.Error.WriteLine(explanation);
            Environment.Exit(2);
        }
    }
}
