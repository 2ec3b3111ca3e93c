#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.UserData.Records.GameState;

/// <summary>The damaged-cars tutorial was completed; stored.</summary>
[GameState, Unique]
public sealed class DamageCarsTutorialCompleteComponent : IComponent
{
}

/// <summary>The current level is the damaged-cars tutorial level.</summary>
[GameState, Unique]
public sealed class DamageCarsTutorialLevelComponent : IComponent
{
}

/// <summary>Cars destroyed in the current level attempt. Written by the damaged cars; read by level complete.</summary>
[GameState, Unique]
public sealed class DestroyedCarsCountInCurrentLevelAttemptComponent : IComponent
{
    public int Value;
}

/// <summary>Pass tokens still to show in place of coins in this level; set at level start, counted down by coin spawning.</summary>
[GameState, Unique]
public sealed class TokensLeftToDisplayComponent : IComponent
{
    public int Value;
}
