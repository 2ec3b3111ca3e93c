#nullable disable
using Kestrow.Puzzle.Damage.Views;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Puzzle.Damage;

/// <summary>
/// A car's remaining health; lowered by <c>DamageSystem</c> on each collision or bump of a damagable car.
/// </summary>
[Event(EventTarget.Self)]
public sealed class HealthComponent : IComponent
{
    public int Value;
}

/// <summary>The screen layer that holds the cars' health bars; set by <c>DanageCarInitializeSystem</c>.</summary>
[Unique]
public sealed class HealthScreenUIComponent : IComponent
{
    public HealthScreenUI Value;
}

/// <summary>
/// The car a damage display belongs to, on health-bar entities and on the damage tutorial's view entity.
/// </summary>
public sealed class LinkedCarEntityComponent : IComponent
{
    public GameEntity Value;
}

/// <summary>Marks a health-bar entity; <c>LevelFactory</c> creates one per car with health.</summary>
public sealed class HealthBarViewComponent : IComponent
{
}

/// <summary>The car can be damaged; set by <c>LevelFactory</c>.</summary>
public sealed class DamagableComponent : IComponent
{
}

/// <summary>The car's health has run out; set by <c>DamageLevelFailSystem</c>.</summary>
public sealed class DestroyedByDamageComponent : IComponent
{
}

/// <summary>Marks the damage tutorial's view entity; managed by <c>DamageCarsTutorialUiSystem</c>.</summary>
[Unique]
public sealed class DamageCarsTutorialUiComponent : IComponent
{
}
