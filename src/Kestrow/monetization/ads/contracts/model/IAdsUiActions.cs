
namespace Ostrane.Ads.Model;

/// <summary>The loading overlay around an ad and the wait for its fade-in.</summary>
public interface IAdsUiActions
{
    void SetLoadingAd();

    void SetLoadingAdComplete();

    /// <summary>Runs <paramref name="action"/> once the overlay has faded in.</summary>
    void TransitionTo(Action action);
}
