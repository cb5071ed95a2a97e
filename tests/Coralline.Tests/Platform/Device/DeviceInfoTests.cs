
/*
 * Checks how DeviceInfo turns operating system files and environment variables into memory,
 * processor and graphics facts. Read passes dictionaries in place of the file and variable
 * lookups, so results don't depend on the machine; one test alone asks the real system. Variables
 * win over files, and graphics memory is estimated from system memory when neither gives a
 * reading. An unreadable figure comes back as -1.
 */
namespace Coralline.Tests.Platform.Device;

public class DeviceInfoTests
{
    private const string MemInfo = "MemTotal:       16318888 kB\nMemFree:         1234567 kB\n";
    private const string CpuInfo = "processor\t: 0\ncpu MHz\t\t: 1400.000\n\nprocessor\t: 1\ncpu MHz\t\t: 3600.512\n";

    /// <summary>
    /// Kilobytes are divided by 1024 and the fraction dropped: 16318888 / 1024 = 15936.4 gives
    /// 15936.
    /// </summary>
    [Theory]
    [InlineData(MemInfo, 15936)]
    [InlineData("MemTotal: 2097152 kB", 2048)]
    [InlineData("MemFree: 10 kB\n", -1)]
    [InlineData("MemTotal: lots kB", -1)]
    public void Memory_comes_from_the_MemTotal_line(string text, int expectedMB)
        => Assert.Equal(expectedMB, DeviceInfo.ParseMemTotalMB(text));

    /// <summary>
    /// The highest "cpu MHz" among the processors wins, and 3600.512 comes out as the whole number
    /// 3601.
    /// </summary>
    [Theory]
    [InlineData(CpuInfo, 3601)]
    [InlineData("processor : 0\nBogoMIPS : 50.00\n", -1)]
    public void Frequency_is_the_fastest_core(string text, int expectedMHz)
        => Assert.Equal(expectedMHz, DeviceInfo.ParseCpuInfoMHz(text));

    /// <summary>
    /// A file missing from the dictionary reads as null, as does a variable when env is null.
    /// </summary>
    private static DeviceInfo Read(Dictionary<string, string> files, Dictionary<string, string>? env = null)
        => DeviceInfo.FromOperatingSystem(files.ContainsKey, f => files.GetValueOrDefault(f), k => env?.GetValueOrDefault(k));

    [Fact]
    public void Facts_are_read_from_the_system_files_and_graphics_memory_is_estimated_without_a_reading()
    {
        var d = Read(new() { ["/proc/meminfo"] = MemInfo, ["/proc/cpuinfo"] = CpuInfo });
        Assert.Equal(15936, d.systemMemoryMB);
        Assert.Equal(3601, d.processorFrequencyMHz);
        // With no card reading the estimate is a quarter of system memory: 15936 / 4 = 3984.
        Assert.Equal(3984, d.graphicsMemoryMB);
        Assert.True(d.graphicsMemoryEstimated);

        // The card's figure is in bytes, 8589934592 / 1048576 = 8192 MB, and the maximum frequency
        // is in kHz, 2800000 / 1000 = 2800 MHz. That frequency file supplies the value here
        // because cpuinfo is empty.
        var withCard = Read(new()
        {
            ["/proc/meminfo"] = MemInfo,
            ["/proc/cpuinfo"] = "",
            ["/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq"] = "2800000\n",
            ["/sys/class/drm/card1/device/mem_info_vram_total"] = "8589934592\n",
        });
        Assert.Equal(8192, withCard.graphicsMemoryMB);
        Assert.False(withCard.graphicsMemoryEstimated);
        Assert.Equal(2800, withCard.processorFrequencyMHz);
    }

    [Fact]
    public void Variables_override_every_fact()
    {
        var d = Read(new() { ["/proc/meminfo"] = MemInfo, ["/proc/cpuinfo"] = CpuInfo }, new()
        {
            [DeviceInfo.MemoryVariable] = "3000",
            [DeviceInfo.ProcessorCountVariable] = "4",
            [DeviceInfo.GraphicsMemoryVariable] = "512",
            [DeviceInfo.FrequencyVariable] = "-1",
        });
        // The -1 replaces the 3601 that cpuinfo would give, so a variable can also make a fact
        // read as unknown.
        Assert.Equal((3000, 4, 512, -1), (d.systemMemoryMB, d.processorCount, d.graphicsMemoryMB, d.processorFrequencyMHz));
        Assert.False(d.graphicsMemoryEstimated);
    }

    [Fact]
    public void A_guessed_graphics_memory_follows_the_memory_the_machine_is_said_to_have()
    {
        var d = Read(new() { ["/proc/meminfo"] = MemInfo }, new() { [DeviceInfo.MemoryVariable] = "1000" });
        Assert.True(d.graphicsMemoryEstimated);
        // The estimate must start from the overridden 1000 MB, not the 15936 MB in the file, which
        // would give 3984.
        Assert.Equal(DeviceInfo.EstimateGraphicsMemoryMB(1000), d.graphicsMemoryMB);
    }

    [Fact]
    public void This_machine_reports_its_memory_and_processors()
    {
        var d = DeviceInfo.FromOperatingSystem();
        Assert.True(d.systemMemoryMB > 0);
        Assert.True(d.processorCount > 0);
        Assert.True(d.graphicsMemoryMB > 0);
    }

    /// <summary>
    /// A quarter of 512 is 128, raised to 256; a quarter of 65536 is 16384, cut to 4096. Unknown
    /// memory stays -1 and isn't raised to the lower bound.
    /// </summary>
    [Theory]
    [InlineData(-1, -1)]
    [InlineData(512, 256)]
    [InlineData(8192, 2048)]
    [InlineData(65536, 4096)]
    public void Graphics_memory_estimate_stays_in_bounds(int systemMB, int expected)
        => Assert.Equal(expected, DeviceInfo.EstimateGraphicsMemoryMB(systemMB));
}
