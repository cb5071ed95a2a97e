/*
 * Turns each custom event into one AnalyticsLog record with its name and, where a parameter is
 * given, a "params" object holding that single entry. Each overload asks Valid first, so a
 * nameless event is logged as an error and dropped without an exception.
 */
namespace Coralline.Platform.Services.Analytics;

/// <summary>Custom events recorded as "event" lines of the analytics log.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    private readonly AnalyticsLog _log;
    private readonly ServiceDispatcher _loop;

    public LocalAnalytics(AnalyticsLog log, ServiceDispatcher loop)
    {
        _log = log;
        _loop = loop;
    }

    public void LogEvent(string name)
    {
        if (!Valid(name)) return;
        _log.Append("event", w => w.WriteString("name", name));
    }

    public void LogEvent(string name, string parameter, long value)
    {
        if (!Valid(name)) return;
        // Append opens and closes the record around this callback, so whatever is started here
        // must also be ended here.
        _log.Append("event", w =>
        {
            w.WriteString("name", name);
            w.WriteStartObject("params");
            // A parameter "score" with value 12 is recorded as "params":{"score":12}, a JSON
            // number rather than text.
            w.WriteNumber(parameter ?? "", value);
            w.WriteEndObject();
        });
    }

    public void LogEvent(string name, string parameter, string value)
    {
        if (!Valid(name)) return;
        _log.Append("event", w =>
        {
            w.WriteString("name", name);
            w.WriteStartObject("params");
            // A null value is recorded as empty text, not as a JSON null.
            w.WriteString(parameter ?? "", value ?? "");
            w.WriteEndObject();
        });
    }

    private bool Valid(string name)
    {
        if (!string.IsNullOrEmpty(name)) return true;
        _loop.log.Error("Analytics: an event without a name was dropped.");
        return false;
    }
}
