using System.Numerics;
using Platform.Scene;

namespace Vexmoor.Utils.Features.ReceiveRewardsUi.Data;

/// <summary>One reward to hand over: the template of its view, the screen point it flies to, and its two callbacks.</summary>
public sealed class ReceiveRewardPetitionData(SceneTemplate? template, Vector2 targetScreenPosition, Action<SceneObject>? onCreated, Action onReceive)
{
    public SceneTemplate? Template { get; } = template;
    public Vector2 TargetScreenPosition { get; } = targetScreenPosition;
    public Action<SceneObject>? OnCreated { get; } = onCreated;
    public Action OnReceive { get; } = onReceive;
}
