using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Passes.ParkingPermit.Views;

/// <summary>A button linked to one reward of the permit's track: its three state objects, its video mark and the button itself.</summary>
public abstract class PermitRewardButtonBaseView : SceneComponent
{
    public SceneObject? Locked;
    public SceneObject? Unlocked;
    public SceneObject? Collected;
    public SceneObject? Ad;
    public UiButtonBase? Button;
}
