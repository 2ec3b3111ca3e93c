using Platform.Scene;
using Platform.UI;

namespace Kestrow.Views.Ui;

public sealed class ComponentStateSwitcherHandler : AbstractStateSwitcherHandler<SceneComponent, BehaviourEnabledStateData>
{
    public override void ApplyState(SceneComponent view, BehaviourEnabledStateData data)
    {
        if (view is Graphic graphic) graphic.Enabled = data.Enabled;
    }
}
