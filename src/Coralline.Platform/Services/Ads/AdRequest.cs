namespace Coralline.Platform.Services.Ads;

/// <summary>Targeting sent with a load: keywords and extra key/value pairs.</summary>
public sealed class AdRequest
{
    public List<string> keywords { get; init; } = new();
    public Dictionary<string, string> extras { get; init; } = new();
}
