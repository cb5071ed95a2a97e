/*
 * Checks design events with IsValid and appends the good ones to the analytics log, both as the
 * whole text and split into parts. A bad event is dropped with its reason in the log, and the
 * caller gets false.
 */
namespace Coralline.Platform.Services.Analytics;

/// <summary>Design events recorded as "design" lines of the analytics log.</summary>
public sealed class LocalLevelAnalytics : ILevelAnalytics
{
    public const int MaxParts = 5;
    public const int MaxPartLength = 64;
    private readonly AnalyticsLog _log;
    private readonly ServiceDispatcher _loop;

    public LocalLevelAnalytics(AnalyticsLog log, ServiceDispatcher loop)
    {
        _log = log;
        _loop = loop;
    }

    public bool isInitialized { get; private set; }
    /// <summary>
    /// Counts repeated calls too, which isInitialized cannot show.
    /// </summary>
    public int initializeCount { get; private set; }

    /// <summary>Events sent before this are recorded all the same.</summary>
    public void Initialize()
    {
        isInitialized = true;
        initializeCount++;
    }

    public bool AddDesignEvent(string eventId)
    {
        if (!IsValid(eventId, out var why))
        {
            _loop.log.Error($"Level analytics: dropped design event \"{eventId}\" ({why}).");
            return false;
        }
        _log.Append("design", w =>
        {
            w.WriteString("event", eventId);
            w.WriteStartArray("parts");
            // "a:b:c" becomes ["a","b","c"]; IsValid has already ensured one to five parts, none
            // of them empty.
            foreach (var part in eventId.Split(':')) w.WriteStringValue(part);
            w.WriteEndArray();
        });
        return true;
    }

    /// <summary>
    /// Stops at the first problem and names it in why, which stays empty when the event is valid.
    /// </summary>
    public static bool IsValid(string? eventId, out string why)
    {
        why = "";
        if (string.IsNullOrEmpty(eventId)) { why = "empty"; return false; }
        var parts = eventId.Split(':');
        if (parts.Length > MaxParts) { why = $"more than {MaxParts} parts"; return false; }
        foreach (var p in parts)
        {
            // A leading, trailing or doubled ':' ends up here: "a::b" splits into "a", "" and "b".
            if (p.Length == 0) { why = "an empty part"; return false; }
            // Length counts UTF-16 units: 64 pass, 65 do not.
            if (p.Length > MaxPartLength) { why = $"a part longer than {MaxPartLength} characters"; return false; }
            foreach (var c in p)
                if (char.IsControl(c)) { why = "a control character"; return false; }
        }
        return true;
    }
}
