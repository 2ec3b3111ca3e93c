using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Features.Passes.ParkingPermit.Views;

/// <summary>What the permit's two entry buttons share: a tap opens their screen, and each frame they show or hide and update their countdown.</summary>
public abstract class ParkingPermitEntryButton : SceneComponent, IFrameUpdatable
{
    public UiButtonBase? Button;
    public SceneObject? Content;

    protected Contexts? _contexts;

    protected override void OnAdded() => _contexts = Contexts.sharedInstance;

    protected override void OnActivated()
    {
        Button?.AddClickListener(Open);
        Refresh();
    }

    protected override void OnDeactivated() => Button?.RemoveClickListener(Open);

    public void FrameUpdate(FrameTime time) => Refresh();

    public abstract void Refresh();

    public abstract void Open(UiButtonBase? button = null);
}
