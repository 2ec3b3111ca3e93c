/*
 * Builds reward views from whatever template each definition carries, and passes the new scene
 * object to that definition's optional callback.
 */
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Di.Factories;

namespace Vexmoor.Utils.Features.ReceiveRewardsUi.Factories;

public sealed class RewardUiViewFactory(Transform parent) : SceneComponentUnknownTemplateFactory<RewardUiViewFactoryDefinition, RectTransform>(parent)
{
    protected override void Init(RewardUiViewFactoryDefinition definition, RectTransform creation) => definition.OnCreated?.Invoke(creation.SceneObject);
}
