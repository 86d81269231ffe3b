using System.Runtime.InteropServices;

namespace Kestrune.Desktop.Tests;

public sealed class NativeHeapTests
{
    /// <summary>Left to itself, the allocator would serve the second block from its heap after the first was freed.</summary>
    [Fact]
    public void A_large_block_is_mapped_on_its_own_even_after_a_larger_one_was_freed()
    {
        if (!OperatingSystem.IsLinux())
            return;
        NativeHeap.Configure();

        Marshal.FreeHGlobal(Marshal.AllocHGlobal(4 << 20));
        var mappedBefore = Statistics().Mapped;
        var block = Marshal.AllocHGlobal(1 << 20);
        var mappedWith = Statistics().Mapped;
        Marshal.FreeHGlobal(block);

        Assert.True(mappedWith - mappedBefore >= 1 << 20, $"{mappedWith - mappedBefore} bytes more were mapped.");
        Assert.Equal(mappedBefore, Statistics().Mapped);
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern Info Statistics();

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Info
    {
        public readonly nuint Arena, FreeChunks, FastChunks, MappedChunks;
        public readonly nuint Mapped;
        public readonly nuint MostUsed, FastFree, Used, Free, Releasable;
    }
}
