using Kestrow.Views.Modal;
using Kestrow.Views.Ui;

namespace Kestrow.Monetization.Iap.Views;

/// <summary>Says the purchase did not go through; a second one opened while one shows closes at once.</summary>
public sealed class IapFailedView : ModalUiPopup, IModalDelegate
{
    public UiButton? OkButton;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (ModalService.Instance?.GetModalEntity<IapFailedView>() is { } open && open != entity) entity.isDestroyed = true;
    }

    public void AddListeners() => OkButton?.AddClickListener(Close);

    public void RemoveListeners() => OkButton?.RemoveAllClickListeners();

    private void Close(UiButtonBase button)
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }
}
