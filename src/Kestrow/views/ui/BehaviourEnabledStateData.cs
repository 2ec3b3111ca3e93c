using Platform.Scene;

namespace Kestrow.Views.Ui;

/// <summary>An enabled flag of a component that has one (those with an enabled flag; other components are always on).</summary>
public sealed class BehaviourEnabledStateData : AbstractStateSwitcherData<SceneComponent>
{
    public bool _enabled;
    public bool Enabled => _enabled;
}
