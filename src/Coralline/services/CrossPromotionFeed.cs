using System.Text;

namespace Coralline.Services;

/// <summary>
/// Everything in a cross-promotion document comes from outside, so it is cleaned before the game uses
/// it: at most <see cref="MaxEntries"/> entries, short titles without control characters, page addresses
/// that open only as http or https, picture addresses fetched only over http or https (or, for a list
/// read from a local file, from that file's own folder), and a rotation no faster than
/// <see cref="MinRefreshRate"/>. A list left without entries counts as no list.
/// </summary>
public static class CrossPromotionFeed
{
    public const int MaxEntries = 24;
    public const int MaxTitleLength = 60;
    public const int MaxAddressLength = 2048;
    /// <summary>Seconds; a zero or negative rate would otherwise rotate every frame.</summary>
    public const float MinRefreshRate = 2f;
    public const float DefaultRefreshRate = 15f;

    /// <summary>What the document's pictures may be fetched from.</summary>
    public readonly record struct PictureSource(Uri address, bool isLocalFile);

    /// <summary>
    /// The usable list read from <paramref name="list"/>, the document found at <paramref name="listAddress"/>,
    /// or null when nothing usable is left; <paramref name="notes"/> says what was changed or dropped ("" when nothing).
    /// </summary>
    public static CrossPromotionsList? Clean(CrossPromotionsList list, Uri listAddress, out string notes)
    {
        var said = new List<string>();
        var clean = new CrossPromotionsList { refreshRate = CleanRate(list.refreshRate, said) };
        var entries = list.crossPromotions ?? new List<CrossPromotion>();
        if (entries.Count > MaxEntries) said.Add($"only the first {MaxEntries} of {entries.Count} entries are kept");
        int dropped = 0, pagesRefused = 0, picturesRefused = 0;
        for (int i = 0; i < entries.Count && clean.crossPromotions.Count < MaxEntries; i++)
        {
            var e = entries[i];
            if (e == null) { dropped++; continue; }
            var title = CleanTitle(e.gameTitle);
            var page = CleanPage(e.gameURL, ref pagesRefused);
            var picture = CleanPicture(e.graphicURL, listAddress, ref picturesRefused);
            // An entry with neither a title nor a picture would show an empty panel.
            if (title.Length == 0 && picture.Length == 0) { dropped++; continue; }
            clean.crossPromotions.Add(new CrossPromotion { gameTitle = title, gameURL = page, graphicURL = picture });
        }
        if (dropped > 0) said.Add($"{dropped} empty {Plural(dropped, "entry", "entries")} dropped");
        if (pagesRefused > 0) said.Add($"{pagesRefused} page {Plural(pagesRefused, "address", "addresses")} refused (only http and https open)");
        if (picturesRefused > 0) said.Add($"{picturesRefused} picture {Plural(picturesRefused, "address", "addresses")} refused");
        notes = string.Join("; ", said);
        return clean.crossPromotions.Count == 0 ? null : clean;
    }

    /// <summary>Whether a picture at <paramref name="address"/> may be fetched for a list read from <paramref name="listAddress"/>.</summary>
    public static bool PictureAllowed(Uri address, Uri listAddress)
    {
        if (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps) return !string.IsNullOrEmpty(address.Host);
        if (!address.IsFile || !listAddress.IsFile) return false;
        // Only files beside the list or below it: "../" and absolute paths cannot reach the rest of the disk.
        // Links are followed first, the folders' own included: a link beside the list may point anywhere.
        var list = OutsideFile.RealPath(listAddress.LocalPath);
        var folder = list == null ? null : Path.GetDirectoryName(list);
        var path = OutsideFile.RealPath(address.LocalPath);
        if (folder == null || path == null) return false;
        return path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    private static float CleanRate(float rate, List<string> said)
    {
        if (!float.IsFinite(rate)) { said.Add($"refreshRate {rate} read as {DefaultRefreshRate}"); return DefaultRefreshRate; }
        if (rate < MinRefreshRate) { said.Add($"refreshRate {rate} raised to {MinRefreshRate}"); return MinRefreshRate; }
        return rate;
    }

    private static string CleanTitle(string? title)
    {
        if (string.IsNullOrEmpty(title)) return "";
        var b = new StringBuilder(Math.Min(title.Length, MaxTitleLength));
        foreach (char c in title)
        {
            if (b.Length >= MaxTitleLength) break;
            // Line breaks and other controls would break the panel's layout; they read as spaces.
            b.Append(char.IsControl(c) ? ' ' : c);
        }
        return b.ToString().Trim();
    }

    private static string CleanPage(string? url, ref int refused)
    {
        if (string.IsNullOrWhiteSpace(url)) return "";
        if (url.Length <= MaxAddressLength && Coralline.Platform.Services.Net.Browser.TryCheckAddress(url, out var uri, out _))
            return uri!.AbsoluteUri;
        refused++;
        return "";
    }

    private static string CleanPicture(string? url, Uri listAddress, ref int refused)
    {
        if (string.IsNullOrWhiteSpace(url)) return "";
        if (url.Length <= MaxAddressLength && Uri.TryCreate(listAddress, url.Trim(), out var uri) && PictureAllowed(uri, listAddress))
            return uri.AbsoluteUri;
        refused++;
        return "";
    }

    private static string Plural(int n, string one, string many) => n == 1 ? one : many;
}
