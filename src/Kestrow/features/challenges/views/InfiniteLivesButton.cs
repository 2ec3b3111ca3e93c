/*
 * Turns a tap into a new game-state entity flagged isInfiniteLivesStart, after marking the parent
 * popup's entity as destroyed.
 */
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Challenges.Views;

/// <summary>Starts an infinite-lives period: closes the popup it sits on, then asks for the period.</summary>
public sealed class InfiniteLivesButton : SceneComponent
{
    public UiButton? _button;
    public ModalUiPopup? _parentPopup;

    public void Bind(UiButton button, ModalUiPopup parentPopup)
    {
        _button = button;
        _parentPopup = parentPopup;
        // Activation may have come before Bind, when _button was still null, so an active
        // component subscribes here; an inactive one leaves it to OnActivated and avoids a double
        // subscription.
        if (IsActive) _button.AddClickListener(OnClick);
    }

    protected override void OnActivated() => _button?.AddClickListener(OnClick);

    protected override void OnDeactivated() => _button?.RemoveAllClickListeners();

    private void OnClick(UiButtonBase button)
    {
        if (_parentPopup?.LinkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
        Contexts.sharedInstance.gameState.CreateEntity().isInfiniteLivesStart = true;
    }
}
