#nullable disable
using Kestrow;
using Kestrow.Features.BattlePass.Module.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace BattlePass;

/// <summary>The pass's configuration, on the pass entity and on each token-received entity.</summary>
[BattlePass]
public sealed class ConfigComponent : IComponent
{
    public IBattlePassConfig Value;
}

/// <summary>The entity is destroyed at the end of the frame; live passes exclude it.</summary>
[BattlePass, Event(EventTarget.Self, EventType.Added, 999), Cleanup(CleanupMode.DestroyEntity, 1)]
public sealed class DestroyedComponent : IComponent
{
}
