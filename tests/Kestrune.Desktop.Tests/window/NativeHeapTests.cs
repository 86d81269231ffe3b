using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Kestrune.Desktop.Tests;

public sealed class NativeHeapTests
{
    /// <summary>The C library marks a block that it mapped on its own in the size word just before the block.</summary>
    private const long MappedOnItsOwn = 2;

    /// <summary>
    /// Run as a program, this assembly configures the allocator, frees a large block, takes a smaller one and prints that
    /// block's size word.
    /// </summary>
    /// <remarks>
    /// It runs in a process of its own because the allocator serves a block from free space that it already holds before it
    /// maps one, and in the test process other threads leave such space behind them at any moment.
    /// </remarks>
    internal static void Main()
    {
        NativeHeap.Configure();
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(4 << 20));
        var block = Marshal.AllocHGlobal(1 << 20);
        Console.WriteLine(Marshal.ReadInt64(block, -sizeof(long)));
        Marshal.FreeHGlobal(block);
    }

    /// <summary>Left to itself, the allocator would serve the second block from its heap after the first was freed.</summary>
    [Fact]
    public void A_large_block_is_mapped_on_its_own_even_after_a_larger_one_was_freed()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var start = new ProcessStartInfo(Environment.ProcessPath!, [typeof(NativeHeapTests).Assembly.Location])
        {
            RedirectStandardOutput = true,
        };
        using var program = Process.Start(start)!;
        var size = long.Parse(program.StandardOutput.ReadToEnd(), CultureInfo.InvariantCulture);
        program.WaitForExit();

        Assert.True((size & MappedOnItsOwn) != 0, $"The block's size word is {size:x}.");
    }
}
