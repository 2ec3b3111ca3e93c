using Kestrow.Views.Ui;
using Kestrow.Views.Listeners;
using Platform.Scene;

namespace Kestrow.Features.Passes.ParkingPermit.Views;

/// <summary>
/// What the permit's two entry buttons share: a tap opens their screen, and they show or hide when enabled and on the
/// events of the state they show, heard on a listener entity of their own that goes with them.
/// </summary>
public abstract class ParkingPermitEntryButton : SceneComponent
{
    private UiButtonBase? _button;

    /// <summary>
    /// The button whose tap opens the screen. The view is attached to its active holder before the button is built,
    /// so the button is listened to when it is given as well as on each activation: listened to on activation only,
    /// the freshly built menu's key answered nothing.
    /// </summary>
    public UiButtonBase? Button
    {
        get => _button;
        set
        {
            if (ReferenceEquals(_button, value)) return;
            if (IsActive) _button?.RemoveClickListener(Open);
            _button = value;
            if (IsActive) _button?.AddClickListener(Open);
        }
    }

    public SceneObject? Content;

    protected Contexts? _contexts;

    protected GameEntity? _listener;

    protected override void OnAdded()
    {
        _contexts = Contexts.sharedInstance;
        _listener = _contexts.game.CreateListenerEntity(this);
        Listen(_listener);
    }

    /// <summary>Registers the button's listeners on its listener entity.</summary>
    protected abstract void Listen(GameEntity listener);

    protected override void OnDestroyed()
    {
        _listener?.DestroyListenerEntity(this);
        _listener = null;
    }

    protected override void OnActivated()
    {
        _button?.AddClickListener(Open);
        Refresh();
    }

    protected override void OnDeactivated() => _button?.RemoveClickListener(Open);

    public abstract void Refresh();

    public abstract void Open(UiButtonBase? button = null);
}
