using Kestrow;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;

namespace ScavengerHunt;

/// <summary>
/// The hunt's promo banner on the main menu: shown while the event runs when the configuration wants it; a press opens
/// the hunt straight away (the main menu has no level in play to wait for). Without the hunt's configuration it keeps
/// the state it was built with (hidden) and takes no press.
/// </summary>
public sealed class PromoBannerUiView : SceneComponent, IFrameUpdatable
{
    public UiButtonBase? Button;

    private bool _setUp;
    private bool _listening;

    /// <summary>Whether the banner shows is decided on its first frame on the screen, and again each time it comes back.</summary>
    protected override void OnActivated() => _setUp = false;

    public void FrameUpdate(FrameTime time)
    {
        if (_setUp) return;
        _setUp = true;
        var contexts = Contexts.sharedInstance;
        if (Button is null || !contexts.config.hasScavengerHuntConfig) return;
        Button.SceneObject.SetActive(contexts.config.scavengerHunt.PromoBannerEnabled && contexts.game.isScavengerHuntEventAvailable);
        if (!_listening) Listen(Button, contexts);
    }

    /// <summary>Its own method: a closure over the update's local would be made in every frame, set up or not.</summary>
    private void Listen(UiButtonBase button, Contexts contexts)
    {
        _listening = true;
        button.AddClickListener(_ => contexts.game.isScavengerHuntOpened = true);
    }

    protected override void OnDestroyed() => Button?.RemoveAllClickListeners();
}
