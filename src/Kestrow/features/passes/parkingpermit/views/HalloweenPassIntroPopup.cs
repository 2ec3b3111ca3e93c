using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Views;
using Kestrow.Views.Ui;

namespace Kestrow.Features.Passes.ParkingPermit.Views;

/// <summary>
/// The intro of the permit ("HalloweenPass IntroPopup"), shown once a few levels after the permit is reached; its
/// button opens the main screen.
/// </summary>
public sealed class HalloweenPassIntroPopup : ModalUiPopup, IModalDelegate
{
    public const string TemplateName = "HalloweenPass IntroPopup";

    public UiButtonBase? ContinueButton;

    public void AddListeners() => ContinueButton?.AddClickListener(Continue);

    public void RemoveListeners() => ContinueButton?.RemoveClickListener(Continue);

    public void Continue(UiButtonBase? _ = null)
    {
        if (_contexts is not { } contexts) return;
        contexts.game.CreateGamePopup(ParkingPermitUtils.GetThemedAssetName(contexts, ParkingPermitMainScreenView.TemplateName), true);
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }
}
