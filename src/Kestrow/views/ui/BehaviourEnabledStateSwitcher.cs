/*
 * Switches components on or off by state; ComponentStateSwitcherHandler skips any that lack
 * IBehaviour.
 */
using Platform.Scene;

namespace Kestrow.Views.Ui;

public sealed class BehaviourEnabledStateSwitcher : UIStateSwitcherGeneric<SceneComponent, BehaviourEnabledStateData, ComponentStateSwitcherHandler>
{
}
