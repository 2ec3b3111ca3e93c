using Platform.Core;
using Varnix.CodeGeneration;

namespace Vexmoor.Ostrane.Tracking;

/// <summary>
/// The process-wide service of one SDK (<typeparamref name="TSelf"/>): it hands out pooled
/// <typeparamref name="TBuilder"/>s, and <see cref="Initialize"/> gives them the blockers every event goes through.
/// </summary>
public abstract partial class EventTrackingService<TSelf, TBuilder, TFace> : ITrackingEventProvider<TFace>
    where TSelf : EventTrackingService<TSelf, TBuilder, TFace>, new()
    where TBuilder : EventBuilderBase<TBuilder, TFace>, TFace, new()
{
    [ProcessStatic] private static partial TSelf? _instance { get; set; }

    static EventTrackingService() => ProcessState.Register(typeof(EventTrackingService<TSelf, TBuilder, TFace>), StaticReload);

    public static TSelf Instance => _instance ??= new TSelf();

    public static void StaticReload() => _instance = null;

    public void Initialize(IReadOnlyList<ITrackingEventBlocker> eventBlockers) => EventBuilderBase<TBuilder, TFace>.InitializeBase(eventBlockers);

    public TFace EventBuilder() => EventBuilderBase<TBuilder, TFace>.Take();

    public TFace EventBuilder(string eventName) => EventBuilderBase<TBuilder, TFace>.Take().SetEventName(eventName);
}
