#nullable disable
using Kestrow.Levels.Boosters.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Levels.Boosters;

/// <summary>The flight of one booster icon, on a booster fly effect's entity.</summary>
public sealed class BoosterFlyEffectDataComponent : IComponent
{
    public BoosterTweenData Value;
}

/// <summary>Which pre-level booster offer is open: "Boss", "Freebus" or empty after either closes.</summary>
[Unique]
public sealed class BoosterPopupTypeComponent : IComponent
{
    public string Value;
}

/// <summary>Booster ids selected on a pre-level offer.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class ConsumeBoostersComponent : IComponent
{
    public List<string> Value;
}

/// <summary>
/// One-frame request for the flight of one selected booster into the game screen; created by
/// <c>BoostersConsumeSystem</c>.
/// </summary>
[Event(EventTarget.Any), Cleanup(CleanupMode.DestroyEntity, 15)]
public sealed class StartBoosterFlyEffectComponent : IComponent
{
    public BoosterTweenData Value;
}

/// <summary>
/// Decides whether a boss or rescue level start is a replay, on which selected boosters are not taken from the
/// stock.
/// </summary>
[Unique]
public sealed class LastConsumedBoosterLevelIndexComponent : IComponent
{
    public int Value;
}
