/*
 * Carries one reward's template and creation callback to RewardUiViewFactory; both may be null and
 * neither changes after construction.
 */
using Platform.Scene;
using Vexmoor.Utils.Di.Factories;

namespace Vexmoor.Utils.Features.ReceiveRewardsUi.Factories;

public sealed class RewardUiViewFactoryDefinition(SceneTemplate? template, Action<SceneObject>? onCreated) : ISceneComponentUnknownTemplateFactoryDefinition
{
    public SceneTemplate? Template { get; } = template;
    public Action<SceneObject>? OnCreated { get; } = onCreated;
}
