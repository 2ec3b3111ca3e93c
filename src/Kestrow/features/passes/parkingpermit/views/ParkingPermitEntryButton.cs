using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Features.Passes.ParkingPermit.Views;

/// <summary>What the permit's two entry buttons share: a tap opens their screen, and each frame they show or hide and update their countdown.</summary>
public abstract class ParkingPermitEntryButton : SceneComponent, IFrameUpdatable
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

    protected override void OnAdded() => _contexts = Contexts.sharedInstance;

    protected override void OnActivated()
    {
        _button?.AddClickListener(Open);
        Refresh();
    }

    protected override void OnDeactivated() => _button?.RemoveClickListener(Open);

    public void FrameUpdate(FrameTime time) => Refresh();

    public abstract void Refresh();

    public abstract void Open(UiButtonBase? button = null);
}
