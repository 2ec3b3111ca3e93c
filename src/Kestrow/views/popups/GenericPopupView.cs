using Kestrow.Views.Ui;

namespace Kestrow.Views.Popups;

/// <summary>
/// A one-button popup whose title, description and button label come from its entity's <c>GenericPopupData</c> at
/// link time. The button (and the back key, through the popup's close button) closes it; the record's action is
/// only carried with the texts.
/// </summary>
public sealed class GenericPopupView : ModalUiPopup, IModalDelegate, IGenericPopupDataListener
{
    public UiLabel? _titleText;
    public UiLabel? _descriptionText;
    public UiLabel? _confirmButtonText;
    public UiButton? _confirmButton;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (entity.hasGenericPopupData) OnGenericPopupData(entity, entity.genericPopupData.Value);
    }

    public void OnGenericPopupData(GameEntity entity, GenericPopupData data)
    {
        if (_titleText is not null) _titleText.Text = data.Title ?? string.Empty;
        if (_descriptionText is not null) _descriptionText.Text = data.Description ?? string.Empty;
        // Without a label of its caller's, the button keeps its "OK".
        if (!string.IsNullOrEmpty(data.ButtonText)) _confirmButtonText?.ShowOwnText(data.ButtonText);
    }

    public void AddListeners() => _confirmButton?.AddClickListener(OnConfirm);

    public void RemoveListeners() => _confirmButton?.RemoveAllClickListeners();

    private void OnConfirm(UiButtonBase button)
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }
}
