using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kestrune.Desktop;

/// <summary>Listens to the window library's warnings.</summary>
/// <remarks>The library crashes just after it fails to open a window, so the program has to end from within that warning.</remarks>
internal static unsafe class WindowLibraryLog
{
    private const string NoDisplay = "Kestrune needs a display to open its window on, and found none.";
    private const string NoOpenGl = "Kestrune needs OpenGL 3.3, which this machine's graphics driver does not offer.";

    /// <summary>The numbers are those of the errors "no such interface", "no such version" and "no such pixel format".</summary>
    private static readonly (string Warning, string Explanation)[] refusals =
    [
        ("Failed to initialize GLFW", NoDisplay),
        ("Failed to initialize Window", NoOpenGl),
        ("Error: 65542", NoOpenGl),
        ("Error: 65543", NoOpenGl),
        ("Error: 65545", NoOpenGl),
    ];

    private static bool isOpening;

    /// <summary>Opens the window or the sound device. Warnings meanwhile are only news, unless they mean that the game cannot run.</summary>
    public static void Watch(Action open)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);
        isOpening = true;
        open();
        isOpening = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (!isOpening)
        {
            Log.Warn(message);
            return;
        }

        Log.Info(message);
        foreach (var (_, explanation) in refusals.Where(refusal => message.Contains(refusal.Warning)))
        {
            Console.Error.WriteLine(explanation);
            Environment.Exit(2);
        }
    }
}
