using Platform.Scene;

namespace Kestrow.Views.Ui;

/// <summary>Sets the enabled flag of a component that has one (graphics, layout groups).</summary>
public sealed class ComponentStateSwitcherHandler : AbstractStateSwitcherHandler<SceneComponent, BehaviourEnabledStateData>
{
    public override void ApplyState(SceneComponent view, BehaviourEnabledStateData data)
    {
        if (view is IBehaviour behaviour) behaviour.Enabled = data.Enabled;
    }
}
