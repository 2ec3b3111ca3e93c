/*
 * Binds the generic keyed switcher to scene objects, so a state key activates or deactivates them.
 */
using Platform.Scene;

namespace Kestrow.Views.Ui;

public sealed class GameObjectStateSwitcher : UIStateSwitcherGeneric<SceneObject, GameObjectStateData, GameObjectStateSwitcherHandler>
{
}
