using Platform.Scene;
using Varnix;

namespace Kestrow.Views.Ui;

/// <summary>
/// What popups and screens share: the Game entity their object is linked to, their back button, and the view on
/// the same object that wires its own buttons while they are fully shown.
/// </summary>
public abstract class ModalComponent : SceneComponent
{
    private IModalDelegate? _delegate;
    private bool _delegateLookedUp;

    /// <summary>The close button; its object's active flag decides whether the back key may close the modal.</summary>
    public UiButtonBase? BackButton { get; set; }

    public UiElement UiElement => this.Element();

    /// <summary>The Game entity the modal's object is linked to, or none.</summary>
    public GameEntity? LinkedEntity => SceneObject.GetEntityLink()?.entity as GameEntity;

    public bool CanGoBack => BackButton is not null && BackButton.SceneObject.ActiveSelf && LinkedEntity is { isEnabled: true };

    /// <summary>The view on the same object, looked up once.</summary>
    protected IModalDelegate? Delegate
    {
        get
        {
            if (!_delegateLookedUp)
            {
                _delegate = SceneObject.GetComponent<IModalDelegate>();
                _delegateLookedUp = true;
            }
            return _delegate;
        }
    }

    public void AddListeners()
    {
        // Listeners added again without a removal in between (a show run again while shown) keep one back handler.
        BackButton?.RemoveClickListener(OnBackButtonClicked);
        BackButton?.AddClickListener(OnBackButtonClicked);
        Delegate?.AddListeners();
    }

    public void RemoveListeners()
    {
        BackButton?.RemoveAllClickListeners();
        Delegate?.RemoveListeners();
    }

    protected abstract void OnBackButtonClicked(UiButtonBase button);
}
