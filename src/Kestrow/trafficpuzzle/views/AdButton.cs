using Kestrow.Levels.Flow.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>A button that plays a rewarded video and tells its listeners whether it was watched to the end.</summary>
public sealed class AdButton : GenericView
{
    public UiButtonBase? Button;
    public string Location = "";
    public string Details = "";

    private Action? _eventAdWatched;
    private Action? _eventAdFailed;

    /// <summary>Listens to <see cref="Button"/> (the template calls it once it is built).</summary>
    public void Bind() => Button?.AddClickListener(_ => OnClick());

    public void OnClick() => LevelFlow.RewardedVideo(new AdCallParameters("TrafficPuzzle", Location, Details), () => _eventAdWatched?.Invoke(), () => _eventAdFailed?.Invoke());

    public void AddAdWatchedListener(Action callback) => _eventAdWatched += callback;

    public void RemoveAdWatchedListener(Action callback) => _eventAdWatched -= callback;

    public void RemoveAllAdWatchedListeners() => _eventAdWatched = null;

    public void AddAdFailedListener(Action callback) => _eventAdFailed += callback;

    public void RemoveAdFailedListener(Action callback) => _eventAdFailed -= callback;

    public void RemoveAllAdFailedListeners() => _eventAdFailed = null;
}
