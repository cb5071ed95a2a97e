namespace Coralline.Platform.Services.Ads;

/// <summary>How a shown placement ended. Only <see cref="Completed"/> means a rewarded video was watched to the end.</summary>
public enum ShowCompletionState
{
    Skipped,
    Completed,
}
