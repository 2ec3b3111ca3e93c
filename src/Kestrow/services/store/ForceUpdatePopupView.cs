using Kestrow.App.Runtime;
using Kestrow.Services.Rating;
using Kestrow.Views.Ui;

namespace Kestrow.Services.Store;

/// <summary>
/// The update popup: its title names the game, Update opens the store page and leaves the popup open (a player who
/// comes back without updating still faces it), Skip (shown only at or above the minimum version) lets start-up go on.
/// The back key does nothing.
/// </summary>
public sealed class ForceUpdatePopupView : ModalUiPopup, IModalDelegate
{
    public const string TemplateName = "ForceUpdatePopup";

    public UiButton? UpdateButton;
    public UiButton? SkipButton;
    public UiLabel? TitleLabel;

    private TaskCompletionSource<bool>? _tcs;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _tcs = entity.AsyncCanvasViewOrDefault(null);
        if (TitleLabel is not null && contexts.app.hasLocalization)
            TitleLabel.Text = contexts.app.localization.value.ForceUpdatePopupTitle(KestrowInfo.GameName);
        SkipButton?.SceneObject.SetActive(!AppVersion.IsLower(ApplicationInfo.Version, contexts.config.app.MinimumAppVersion));
    }

    public void AddListeners()
    {
        UpdateButton?.AddClickListener(UpdateApp);
        SkipButton?.AddClickListener(Skip);
    }

    public void RemoveListeners()
    {
        UpdateButton?.RemoveClickListener(UpdateApp);
        SkipButton?.RemoveClickListener(Skip);
    }

    public void UpdateApp(UiButtonBase button) => AppRating.UpdateApp();

    public void Skip(UiButtonBase button)
    {
        _tcs?.TrySetResult(true);
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }
}
