using Platform.UI;

/// <summary>
/// A one-button popup whose title, description and button label come from its entity's <c>GenericPopupData</c> at
/// link time. The button (and the back key) closes it; the record's action is only carried with the texts.
/// </summary>
public sealed class GenericPopupView : ModalEngineView, IGenericPopupDataListener
{
    public Label? _titleText;
    public Label? _descriptionText;
    public Label? _confirmButtonText;
    public Button? _confirmButton;

    private Action? _goBack;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (entity.hasGenericPopupData) OnGenericPopupData(entity, entity.genericPopupData.Value);
    }

    public void OnGenericPopupData(GameEntity entity, GenericPopupData data)
    {
        if (_titleText is not null) _titleText.Text = data.Title ?? string.Empty;
        if (_descriptionText is not null) _descriptionText.Text = data.Description ?? string.Empty;
        if (_confirmButtonText is not null) _confirmButtonText.Text = data.ButtonText ?? string.Empty;
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        AddListeners();
    }

    public override void Resume(Action<ModalEngineView>? onComplete)
    {
        base.Resume(onComplete);
        AddListeners();
    }

    public override void Hide(Action<ModalEngineView>? onComplete)
    {
        RemoveListeners();
        base.Hide(onComplete);
    }

    public override void Suspend(Action<ModalEngineView>? onComplete)
    {
        RemoveListeners();
        base.Suspend(onComplete);
    }

    public void AddListeners()
    {
        RemoveListeners();
        if (_confirmButton is not null) _confirmButton.Clicked += OnConfirm;
        if (_contexts is { } contexts && contexts.app.hasGoBackActions)
        {
            _goBack = Close;
            contexts.app.goBackActions.Value.Add(_goBack);
        }
    }

    public void RemoveListeners()
    {
        if (_confirmButton is not null) _confirmButton.Clicked -= OnConfirm;
        if (_goBack is not null && _contexts is { } contexts && contexts.app.hasGoBackActions) contexts.app.goBackActions.Value.Remove(_goBack);
        _goBack = null;
    }

    private void OnConfirm(Button button) => Close();

    private void Close()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }
}
