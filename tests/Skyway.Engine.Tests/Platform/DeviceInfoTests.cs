/*
 * Checks how the machine's memory size in megabytes is parsed from meminfo text, read from a file
 * or the runtime, and overridden by a caller.
 */
using Skyway.Engine.Platform;

namespace Skyway.Engine.Tests.Platform;

public class DeviceInfoTests
{
    /// <summary>
    /// Kilobytes are divided by 1024 and rounded down, so 16318412 gives 15935; a missing label or
    /// number gives null.
    /// </summary>
    [Theory]
    [InlineData("MemTotal:       16318412 kB", 16318412 / 1024)]
    [InlineData("MemTotal: 1228800 kB", 1200)]
    [InlineData("MemFree: 5 kB", null)]
    [InlineData("MemTotal: lots kB", null)]
    [InlineData("MemTotal:", null)]
    public void Total_memory_is_read_from_the_meminfo_line(string line, int? megabytes)
    {
        // The SwapTotal line comes first, so the parser has to pick its line by label.
        Assert.Equal(megabytes, DeviceInfo.ParseMemTotalMB(["SwapTotal: 999 kB", line]));
    }

    [Fact]
    public void The_system_file_is_read_when_there_and_the_runtime_answers_when_not()
    {
        string dir = Directory.CreateTempSubdirectory("skyway-meminfo").FullName;
        string file = Path.Combine(dir, "meminfo");
        File.WriteAllLines(file, ["MemTotal:        2097152 kB", "MemFree: 1 kB"]);
        Assert.Equal(2048, DeviceInfo.ReadSystemMemoryMB(file));

        long runtime = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);
        Assert.Equal(runtime, DeviceInfo.ReadSystemMemoryMB(Path.Combine(dir, "missing")));
    }

    [Fact]
    public void An_override_wins_over_the_machine()
    {
        var device = new DeviceInfo { MemoryOverrideMB = 1199 };
        Assert.Equal(1199, device.SystemMemoryMB);
        // Clearing the override brings back the machine's own figure.
        device.MemoryOverrideMB = null;
        Assert.True(device.SystemMemoryMB > 0);
    }
}
