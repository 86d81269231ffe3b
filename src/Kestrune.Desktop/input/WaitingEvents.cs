using System.Runtime.InteropServices;

namespace Kestrune.Desktop;

/// <summary>Looks into the system's event queue without taking anything out.</summary>
/// <remarks>The window library keeps only a button's latest state, and would lose a touchpad's tap between two polls.</remarks>
internal static unsafe class WaitingEvents
{
    private const int X11ButtonPress = 4;
    private const int X11LeftButton = 1;
    private const uint WindowsLeftButtonDown = 0x201;

    /// <summary>Whether a press of the left button is waiting for the next poll, and where in the window it was made if that is known.</summary>
    /// <remarks>By the next poll the pointer may have moved on, and a drag that began within one frame would begin at its end.</remarks>
    public static bool HoldMousePress(out Vector2? at)
    {
        at = null;
        var unused = stackalloc nint[24];
        if (OperatingSystem.IsWindows())
            return PeekMessageW(unused, 0, WindowsLeftButtonDown, WindowsLeftButtonDown, remove: 0) != 0;
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess || glXGetCurrentDisplay() is not (not 0 and var display))
            return false;

        var press = default(FirstPress);
        XCheckIfEvent(display, unused, &NotePress, &press);
        if (press.Found)
            at = new Vector2(press.X, press.Y);
        return press.Found;
    }

    /// <summary>Matches no event, so that all stay in the queue.</summary>
    [UnmanagedCallersOnly]
    private static int NotePress(nint display, X11Event* waiting, FirstPress* press)
    {
        if (!press->Found && waiting->Type == X11ButtonPress && waiting->Button == X11LeftButton)
            *press = new FirstPress { Found = true, X = waiting->X, Y = waiting->Y };
        return 0;
    }

    [DllImport("user32.dll")]
    private static extern int PeekMessageW(void* message, nint window, uint first, uint last, uint remove);

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern int XCheckIfEvent(nint display, void* match, delegate* unmanaged<nint, X11Event*, FirstPress*, int> test, FirstPress* press);

    [StructLayout(LayoutKind.Explicit)]
    private readonly struct X11Event
    {
        [FieldOffset(0)]
        public readonly int Type;

        /// <summary>The pointer's position in the event's window.</summary>
        [FieldOffset(64)]
        public readonly int X;

        [FieldOffset(68)]
        public readonly int Y;

        [FieldOffset(84)]
        public readonly int Button;
    }

    private struct FirstPress
    {
        public bool Found;
        public int X;
        public int Y;
    }
}
