namespace Coralline.Platform.Services.Ads;

/// <summary>Why an ad did not load or show.</summary>
public sealed record AdError(AdErrorCode code, string message)
{
    public override string ToString() => $"{code}: {message}";
}
