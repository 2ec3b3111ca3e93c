using Kestrow.Views.Ui;

namespace Kestrow.Services.Networking;

/// <summary>
/// The offline popup: it closes only when a probe succeeds again. Its retry button does not probe; it shows the
/// loading indicator for a second, so the player sees the game is trying.
/// </summary>
public sealed class ReachabilityPopupView : ModalUiPopup, IModalDelegate
{
    public const string TemplateName = "ReachabilityPopup";

    public UiButton? RetryButton;

    private Platform.Tweens.Sequence? _delayed;

    public void AddListeners() => RetryButton?.AddClickListener(Retry);

    public void RemoveListeners() => RetryButton?.RemoveAllClickListeners();

    public override void OnDestroyed(GameEntity entity)
    {
        StopLoading();
        base.OnDestroyed(entity);
    }

    private void Retry(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        contexts.app.isAsyncLoading = true;
        UiTweens.KillAndClear(ref _delayed);
        _delayed = UiTweens.Manager.DelayedCall(1f, StopLoading);
    }

    private void StopLoading()
    {
        UiTweens.KillAndClear(ref _delayed);
        if (_contexts is { } contexts) contexts.app.isAsyncLoading = false;
    }
}
