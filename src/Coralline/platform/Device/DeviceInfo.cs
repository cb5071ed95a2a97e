namespace Coralline.Platform;

/// <summary>Facts about the machine the game runs on; each can be overridden.</summary>
public sealed class DeviceInfo
{
    public int systemMemoryMB { get; set; } = 8192;
    public int processorCount { get; set; } = Environment.ProcessorCount;
    public int graphicsMemoryMB { get; set; } = 1024;
    public int processorFrequencyMHz { get; set; } = 2400;

    public static DeviceInfo FromOperatingSystem() => new();
}
