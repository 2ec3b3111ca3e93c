/*
 * Holds the active flag that GameObjectStateSwitcherHandler applies to a scene object.
 */
using Platform.Scene;

namespace Kestrow.Views.Ui;

public sealed class GameObjectStateData : AbstractStateSwitcherData<SceneObject>
{
    public bool _enable;
    public bool Enable => _enable;
}
