using System.Text.Json;

namespace Coralline.Services;

/// <summary>
/// Where the cross-promotion list comes from: the --promo-feed option, else the "promoFeed" key of the
/// player's settings file, else the list shipped with the game. An address may be http, https, a
/// file:// address or an absolute path; anything else is refused with one log line and the next
/// source is used.
/// </summary>
public static class PromotionFeedSetting
{
    public const string SettingsKey = "promoFeed";
    /// <summary>Far above any real settings file; a bigger one is not read.</summary>
    public const long MaxSettingsBytes = 256 * 1024;

    private static readonly EngineLocal<string> _commandLineFeed = new();
    private static readonly EngineLocal<string> _settingsFile = new();

    /// <summary>The --promo-feed option of this run; the host sets it on the engine before the first scene is built.</summary>
    public static string? commandLineFeed { get => _commandLineFeed.Value; set => _commandLineFeed.Value = value; }
    /// <summary>The player's settings file; null reads none (tests, demos).</summary>
    public static string? settingsFile { get => _settingsFile.Value; set => _settingsFile.Value = value; }

    /// <summary>The list shipped beside the game's files.</summary>
    public static string ShippedListAddress => new Uri(Path.Combine(AppContext.BaseDirectory, "promo", "list.json")).AbsoluteUri;

    /// <summary>The address to read the list from, and whether it is the shipped one.</summary>
    public static string Resolve(string? option, string? settingsFile, DebugLog log)
    {
        if (option != null)
        {
            if (TryNormalise(option, out var fromOption, out var why)) return fromOption;
            log.Log($"Cross-promotion: --promo-feed \"{Shorten(option)}\" is not used: {why}.");
        }
        var fromSettings = ReadSettings(settingsFile, log);
        return fromSettings ?? ShippedListAddress;
    }

    /// <summary>An address the list may be read from, as an absolute address; else why not.</summary>
    public static bool TryNormalise(string? value, out string address, out string reason)
    {
        address = "";
        reason = "";
        if (string.IsNullOrWhiteSpace(value)) { reason = "it is empty"; return false; }
        var v = value.Trim();
        if (v.Length > CrossPromotionFeed.MaxAddressLength) { reason = "it is too long"; return false; }
        if (Path.IsPathRooted(v) && !v.Contains("://", StringComparison.Ordinal)) v = new Uri(Path.GetFullPath(v)).AbsoluteUri;
        if (!HttpFetch.TryCheckAddress(v, out var uri, out reason)) return false;
        address = uri!.AbsoluteUri;
        return true;
    }

    /// <summary>The settings file's address, or null when the file is absent, unreadable or has none (said in one line).</summary>
    public static string? ReadSettings(string? settingsFile, DebugLog log)
    {
        if (string.IsNullOrEmpty(settingsFile)) return null;
        try
        {
            var read = OutsideFile.Read(settingsFile, MaxSettingsBytes);
            if (read.outcome == OutsideFile.Outcome.Missing) return null;
            if (!read.ok)
            {
                log.Log($"Cross-promotion: {settingsFile} is not read ({read.reason}); its \"{SettingsKey}\" is not used.");
                return null;
            }
            using var doc = JsonDocument.Parse(read.bytes, new JsonDocumentOptions
            {
                AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = 32, AllowDuplicateProperties = false,
            });
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty(SettingsKey, out var value)
                || value.ValueKind == JsonValueKind.Null) return null;
            if (value.ValueKind != JsonValueKind.String)
            {
                log.Log($"Cross-promotion: \"{SettingsKey}\" in {settingsFile} is not text; the shipped list is used.");
                return null;
            }
            var text = value.GetString() ?? "";
            if (TryNormalise(text, out var address, out var why)) return address;
            log.Log($"Cross-promotion: \"{SettingsKey}\" \"{Shorten(text)}\" in {settingsFile} is not used: {why}.");
            return null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Log($"Cross-promotion: {settingsFile} could not be read ({e.Message}); the shipped list is used.");
            return null;
        }
    }

    private static string Shorten(string s) => s.Length <= 80 ? s : s[..77] + "...";
}
