using System.Text.Json.Serialization;

namespace Coralline.Services;

/// <summary>One promoted game of the cross-promotion list, as the document spells it.</summary>
public sealed class CrossPromotion
{
    public string gameTitle = "";
    /// <summary>The page the download control opens.</summary>
    public string gameURL = "";
    /// <summary>Where the picture comes from; an address relative to the list is read against the list's own.</summary>
    public string graphicURL = "";
    /// <summary>The fetched picture: filled at run time, never read from the document.</summary>
    [JsonIgnore] public TextureData? graphic;
}
