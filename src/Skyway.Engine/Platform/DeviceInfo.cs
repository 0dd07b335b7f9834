using System.Globalization;

namespace Skyway.Engine.Platform;

/// <summary>What the game knows of the machine: its total memory, which picks the quality tier.</summary>
public sealed class DeviceInfo
{
    private int? _systemMemoryMB;

    /// <summary>Fixes the memory the game sees (the <c>--memory-mb</c> option, tests); null reads the machine.</summary>
    public int? MemoryOverrideMB { get; set; }

    /// <summary>Total system memory in MB: the override if set, else read once from the system.</summary>
    public int SystemMemoryMB => MemoryOverrideMB ?? (_systemMemoryMB ??= ReadSystemMemoryMB());

    /// <summary>Total memory from <paramref name="meminfoPath"/> ("MemTotal: N kB" on Linux),
    /// else what the runtime reports as available to it.</summary>
    public static int ReadSystemMemoryMB(string meminfoPath = "/proc/meminfo")
    {
        try
        {
            if (File.Exists(meminfoPath) && ParseMemTotalMB(File.ReadLines(meminfoPath)) is { } mb) return mb;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }

    /// <summary>The "MemTotal:" line of a meminfo listing in MB, or null when there is none readable.</summary>
    public static int? ParseMemTotalMB(IEnumerable<string> lines)
    {
        foreach (var line in lines)
        {
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
            var parts = line["MemTotal:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0 || !long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long kb)) return null;
            return (int)(kb / 1024);
        }
        return null;
    }
}
