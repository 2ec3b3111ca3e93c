using Platform.Scene;

namespace Vexmoor.Utils.Features.ExtendableButtons.ButtonExtensions;

/// <summary>A small behaviour an <see cref="ExtendableButton"/> hands its moments to; each does nothing unless overridden.</summary>
public abstract class ButtonExtension : SceneComponent
{
    public bool ExtensionEnabled = true;

    public virtual void WhenEnable() { }
    public virtual void WhenDisable() { }
    public virtual void WhenDown() { }
    public virtual void WhenUp() { }
    public virtual void WhenClick() { }
}
