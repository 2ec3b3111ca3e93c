
namespace Kestrow.Services.Rating;

/// <summary>The handle between the two steps of a review flow.</summary>
public sealed class PlayReviewInfo
{
    internal PlayReviewInfo()
    {
    }
}
