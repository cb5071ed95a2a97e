namespace Coralline.Platform.Services.Ads;

/// <summary>A full-screen ad with a close control.</summary>
public interface IInterstitialAd : IFullScreenAd
{
}
