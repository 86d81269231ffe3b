using System.Runtime.InteropServices;

namespace Kestrune.Desktop;

/// <summary>Looks into the system's event queue without taking anything out.</summary>
/// <remarks>The window library keeps only a button's latest state, and would lose a touchpad's tap between two polls.</remarks>
internal static unsafe class WaitingEvents
{
    private const int X11ButtonPress = 4;
    private const int X11LeftButton = 1;
    private const uint WindowsLeftButtonDown = 0x201;

    /// <summary>Whether a press of the left button is waiting for the next poll.</summary>
    public static bool HoldMousePress()
    {
        var unused = stackalloc nint[24];
        if (OperatingSystem.IsWindows())
            return PeekMessageW(unused, 0, WindowsLeftButtonDown, WindowsLeftButtonDown, remove: 0) != 0;
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess || glXGetCurrentDisplay() is not (not 0 and var display))
            return false;

        var found = false;
        XCheckIfEvent(display, unused, &NotePress, &found);
        return found;
    }

    /// <summary>Matches no event, so that all stay in the queue.</summary>
    [UnmanagedCallersOnly]
    private static int NotePress(nint display, X11Event* waiting, bool* found)
    {
        *found |= waiting->Type == X11ButtonPress && waiting->Button == X11LeftButton;
        return 0;
    }

    [DllImport("user32.dll")]
    private static extern int PeekMessageW(void* message, nint window, uint first, uint last, uint remove);

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern int XCheckIfEvent(nint display, void* match, delegate* unmanaged<nint, X11Event*, bool*, int> test, bool* found);

    [StructLayout(LayoutKind.Explicit)]
    private readonly struct X11Event
    {
        [FieldOffset(0)]
        public readonly int Type;

        [FieldOffset(84)]
        public readonly int Button;
    }
}
