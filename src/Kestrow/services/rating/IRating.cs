
namespace Kestrow.Services.Rating;

/// <summary>One platform's rating: its store page and its organic review flow.</summary>
public interface IRating
{
    /// <summary>Opens the app's store page; false when it could not be opened (no browser starts).</summary>
    bool OpenStore();

    /// <summary>Runs the review flow; without it shown, opens the store page when <paramref name="doStoreFallback"/>. <paramref name="onComplete"/> always runs.</summary>
    void Rate(bool doStoreFallback, Action? onComplete);
}
