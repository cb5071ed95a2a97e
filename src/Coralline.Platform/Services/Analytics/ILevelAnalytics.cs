namespace Coralline.Platform.Services.Analytics;

/// <summary>The level analytics service: design events, texts of up to five parts separated by ':'.</summary>
public interface ILevelAnalytics
{
    bool isInitialized { get; }
    void Initialize();
    /// <summary>Records the event; false (with a log line) when the text is not a valid design event.</summary>
    bool AddDesignEvent(string eventId);
}
