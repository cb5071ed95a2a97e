namespace Coralline.Platform.Services.Review;

/// <summary>The ticket a review request hands back; it launches one review flow.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo() { }
    internal bool used { get; set; }
}
