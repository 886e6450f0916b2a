/*
 * Checks that ReturnFreedMemory hands freed native memory back to Linux, by comparing the
 * process's resident size before and after the call.
 */
using System.Runtime.InteropServices;
using Moravell.Desktop;

namespace Moravell.Tests;

public sealed class DesktopDeviceTests
{
    private const int Blocks = 64 * 1024;
    private const int BlockSize = 1024;

    // Blocks freed among ones still in use stay with the C library, which cannot shrink its heap past them.
    [Fact]
    public void FreedMemoryBetweenBlocksInUseGoesBackToTheSystem()
    {
        var blocks = new nint[Blocks];
        // Writing one byte to a block makes its page resident, so the 64 MiB counts in VmRSS.
        for (var index = 0; index < Blocks; index++)
            Marshal.WriteByte(blocks[index] = Marshal.AllocHGlobal(BlockSize), 1);
        for (var index = 0; index < Blocks; index++)
        {
            // Keeps blocks 63, 127 and so on, 1,024 in all, leaving freed runs of 63 KiB between
            // them.
            if (index % 64 != 63)
                Marshal.FreeHGlobal(blocks[index]);
        }

        try
        {
            var before = ResidentBytes();
            new DesktopDevice().ReturnFreedMemory();
            // More than 32 MiB must come back, of the 63 MiB freed.
            Assert.True(before - ResidentBytes() > Blocks * BlockSize / 2, $"{before - ResidentBytes()} bytes back");
        }
        finally
        {
            for (var index = 63; index < Blocks; index += 64)
                Marshal.FreeHGlobal(blocks[index]);
        }
    }

    private static long ResidentBytes() => 1024 * long.Parse(File.ReadLines("/proc/self/status")
        .First(line => line.StartsWith("VmRSS:"))["VmRSS:".Length..].Trim().Split(' ')[0]);
}
