
namespace Ostrane.Ads.Model;

/// <summary>The app state every ad service reads, and the way back to the main thread.</summary>
public interface IAdsContextsAdapter
{
    bool AreAdsDisabled { get; }

    bool IsGameActive { get; }

    bool AreAdsBlocked { get; }

    bool IsFirstSession { get; }

    /// <summary>Runs <paramref name="action"/> at once on the main thread; from any other thread queues it for the main thread.</summary>
    void DispatchToMainThread(Action action);
}
