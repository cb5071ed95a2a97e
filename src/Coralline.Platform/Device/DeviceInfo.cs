using System.Globalization;

namespace Coralline.Platform.Device;

/// <summary>
/// Facts about the machine the game runs on, and its quality settings. Every fact can be overridden
/// (set the property, or the CORALLINE_* variables read by <see cref="FromOperatingSystem()"/>).
/// A fact the machine does not report reads -1. <c>new DeviceInfo()</c> holds fixed facts for tests.
/// </summary>
public sealed class DeviceInfo
{
    public const string MemoryVariable = "CORALLINE_SYSTEM_MEMORY_MB";
    public const string ProcessorCountVariable = "CORALLINE_PROCESSOR_COUNT";
    public const string GraphicsMemoryVariable = "CORALLINE_GRAPHICS_MEMORY_MB";
    public const string FrequencyVariable = "CORALLINE_PROCESSOR_MHZ";

    public int systemMemoryMB { get; set; } = 8192;
    public int processorCount { get; set; } = Environment.ProcessorCount;
    public int graphicsMemoryMB { get; set; } = 1024;
    public int processorFrequencyMHz { get; set; } = 2400;

    /// <summary>True when <see cref="graphicsMemoryMB"/> is a guess from system memory rather than a reading.</summary>
    public bool graphicsMemoryEstimated { get; set; }

    public QualitySettings quality { get; } = new();

    /// <summary>The screen never dims or locks while the game runs.</summary>
    public const int NeverSleep = -1;
    /// <summary>The screen dims and locks as the system is set to.</summary>
    public const int SystemSleepSetting = -2;

    /// <summary>Seconds of no input before the screen may sleep, or <see cref="NeverSleep"/> / <see cref="SystemSleepSetting"/>; the desktop host applies it.</summary>
    public int screenSleepTimeout { get; set; } = SystemSleepSetting;

    public static DeviceInfo FromOperatingSystem() => FromOperatingSystem(File.Exists, ReadOrNull, Environment.GetEnvironmentVariable);

    /// <summary>Reads the facts through the given file and variable readers (tests pass fixtures).</summary>
    public static DeviceInfo FromOperatingSystem(Func<string, bool> exists, Func<string, string?> read, Func<string, string?> environment)
    {
        var d = new DeviceInfo
        {
            systemMemoryMB = ReadMemoryMB(read),
            processorCount = Environment.ProcessorCount,
            processorFrequencyMHz = ReadFrequencyMHz(read),
        };
        var vram = ReadGraphicsMemoryMB(exists, read);
        d.graphicsMemoryEstimated = vram < 0;
        d.graphicsMemoryMB = vram >= 0 ? vram : EstimateGraphicsMemoryMB(d.systemMemoryMB);

        Override(environment, MemoryVariable, v => d.systemMemoryMB = v);
        Override(environment, ProcessorCountVariable, v => d.processorCount = v);
        Override(environment, GraphicsMemoryVariable, v => { d.graphicsMemoryMB = v; d.graphicsMemoryEstimated = false; });
        Override(environment, FrequencyVariable, v => d.processorFrequencyMHz = v);
        // A guess follows the memory the machine is said to have, not the memory it really has.
        if (d.graphicsMemoryEstimated) d.graphicsMemoryMB = EstimateGraphicsMemoryMB(d.systemMemoryMB);
        return d;
    }

    /// <summary>"MemTotal: 16318888 kB" → 15936; -1 when the line is missing.</summary>
    public static int ParseMemTotalMB(string meminfo)
    {
        foreach (var line in meminfo.Split('\n'))
        {
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
            var parts = line["MemTotal:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0 || !long.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kb) || kb < 0) return -1;
            return (int)Math.Min(int.MaxValue, kb / 1024);
        }
        return -1;
    }

    /// <summary>The highest "cpu MHz" of /proc/cpuinfo, rounded; -1 when no core reports one.</summary>
    public static int ParseCpuInfoMHz(string cpuinfo)
    {
        double best = -1;
        foreach (var line in cpuinfo.Split('\n'))
        {
            if (!line.StartsWith("cpu MHz", StringComparison.Ordinal)) continue;
            var colon = line.IndexOf(':');
            if (colon < 0) continue;
            if (double.TryParse(line[(colon + 1)..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var mhz) && mhz > best) best = mhz;
        }
        return best < 0 ? -1 : (int)Math.Round(best);
    }

    /// <summary>Integrated graphics share system memory; a quarter of it, within sensible bounds, stands in.</summary>
    public static int EstimateGraphicsMemoryMB(int systemMemoryMB) => systemMemoryMB < 0 ? -1 : Math.Clamp(systemMemoryMB / 4, 256, 4096);

    private static int ReadMemoryMB(Func<string, string?> read)
    {
        var text = read("/proc/meminfo");
        var mb = text != null ? ParseMemTotalMB(text) : -1;
        if (mb >= 0) return mb;
        // Elsewhere the runtime knows the machine's (or the container's) memory.
        var bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return bytes > 0 ? (int)Math.Min(int.MaxValue, bytes / (1024 * 1024)) : -1;
    }

    private static int ReadFrequencyMHz(Func<string, string?> read)
    {
        var text = read("/proc/cpuinfo");
        var mhz = text != null ? ParseCpuInfoMHz(text) : -1;
        if (mhz >= 0) return mhz;
        var khz = read("/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq");
        return khz != null && long.TryParse(khz.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var k) && k > 0
            ? (int)(k / 1000) : -1;
    }

    private static int ReadGraphicsMemoryMB(Func<string, bool> exists, Func<string, string?> read)
    {
        // Drivers that publish dedicated memory do so per card; take the largest.
        long best = -1;
        for (int card = 0; card < 8; card++)
        {
            var file = $"/sys/class/drm/card{card}/device/mem_info_vram_total";
            if (!exists(file)) continue;
            var text = read(file);
            if (text != null && long.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var bytes) && bytes > best) best = bytes;
        }
        return best > 0 ? (int)Math.Min(int.MaxValue, best / (1024 * 1024)) : -1;
    }

    private static void Override(Func<string, string?> environment, string name, Action<int> set)
    {
        var text = environment(name);
        if (text != null && int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) set(v);
    }

    private static string? ReadOrNull(string file)
    {
        try { return File.Exists(file) ? File.ReadAllText(file) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
