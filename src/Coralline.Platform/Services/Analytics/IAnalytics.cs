namespace Coralline.Platform.Services.Analytics;

/// <summary>The custom-event analytics service: named events with at most one parameter.</summary>
public interface IAnalytics
{
    void LogEvent(string name);
    void LogEvent(string name, string parameter, long value);
    void LogEvent(string name, string parameter, string value);
}
