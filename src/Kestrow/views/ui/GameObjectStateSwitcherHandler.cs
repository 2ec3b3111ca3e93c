/*
 * Runs once for each view and data pair of the matched state, setting the object's own active
 * flag.
 */
using Platform.Scene;

namespace Kestrow.Views.Ui;

public sealed class GameObjectStateSwitcherHandler : AbstractStateSwitcherHandler<SceneObject, GameObjectStateData>
{
    public override void ApplyState(SceneObject view, GameObjectStateData data) => view.SetActive(data.Enable);
}
