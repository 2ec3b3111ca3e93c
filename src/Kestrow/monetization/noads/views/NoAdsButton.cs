using Kestrow.Monetization.NoAds.Model;
using Kestrow.Views;
using Kestrow.Views.Listeners;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Monetization.NoAds.Views;

/// <summary>
/// The main screen's no-ads button: shown from its creation on exactly when the offer may be made (and the
/// catalogue sells the product), it opens the informative popup, and it goes for good once ads get disabled. Its
/// click is heard only while it is active.
/// </summary>
public sealed class NoAdsButton : SceneComponent, IAnyAdsDisabledListener
{
    public UiButtonBase? Button;

    private Contexts? _contexts;
    private AppEntity? _appStateListener;
    private UiButtonBaseDelegate? _onClick;

    protected override void OnAdded()
    {
        Button ??= SceneObject.GetComponent<UiButtonBase>();
        _contexts = Contexts.sharedInstance;
        _appStateListener = _contexts.app.CreateListenerEntity(this);
        _appStateListener.AddAnyAdsDisabledListener(this);
        SceneObject.SetActive(NoAdsService.CanShowButtonInMainUi() && NoAdsService.Product(_contexts) is not null);
        if (IsActive) OnActivated();
    }

    protected override void OnActivated()
    {
        if (Button is null || _onClick is not null) return;
        _onClick = _ => OnClick();
        Button.AddClickListener(_onClick);
    }

    protected override void OnDeactivated()
    {
        Button?.RemoveAllClickListeners();
        _onClick = null;
    }

    public void OnAnyAdsDisabled(AppEntity entity) => SceneObject.SetActive(false);

    private void OnClick()
    {
        if (_contexts is { } contexts && ViewTemplates.IsShipped(NoAdsService.InformativePopupName))
            contexts.game.CreateGamePopup(NoAdsService.InformativePopupName, false);
    }

    protected override void OnDestroyed()
    {
        _appStateListener?.DestroyListenerEntity(this);
        _appStateListener = null;
    }
}
