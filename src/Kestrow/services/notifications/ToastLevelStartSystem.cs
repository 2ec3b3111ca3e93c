using Platform.Core;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Services.Notifications;

/// <summary>Notes when each level comes on, in the host's seconds, for the toasts that keep off a level's start.</summary>
public sealed partial class ToastLevelStartSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>The host's unscaled time at the last level start; long ago before the first.</summary>
    [ProcessStatic(Default = -1e9)] public static partial double LevelStartedAt { get; set; }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelStartTimestamp);

    protected override void Execute(List<GameEntity> entities) => LevelStartedAt = GameHost.Current?.Time.UnscaledTime ?? LevelStartedAt;
}
