using Kestrow.Views.Ui;

namespace Kestrow.Monetization.Iap.Views;

/// <summary>Says the purchase went through; the message comes from the product when it has one.</summary>
public sealed class IapSuccessView : ModalUiPopup, IModalDelegate
{
    public UiLabel? MessageLabel;
    public UiButton? OkButton;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (entity.hasIapSuccessMessage) MessageLabel?.ShowOwnText(entity.iapSuccessMessage.Value);
    }

    public void AddListeners() => OkButton?.AddClickListener(Close);

    public void RemoveListeners() => OkButton?.RemoveAllClickListeners();

    private void Close(UiButtonBase button)
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }
}
