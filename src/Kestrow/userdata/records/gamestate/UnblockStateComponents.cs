#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.UserData.Records.GameState;

/// <summary>The main level at which the last timed rescue level was offered; stored, read by the level service.</summary>
[GameState, Unique]
public sealed class LastUnblockOfferLevel : IComponent
{
    public int Value;
}

/// <summary>The running timed rescue level is low on time.</summary>
[GameState, Unique]
public sealed class UnblockLowOnTimeComponent : IComponent
{
}

/// <summary>The timed rescue power-up tutorial was shown; stored.</summary>
[GameState, Unique]
public sealed class UnblockPowerupTutorialShownComponent : IComponent
{
}

/// <summary>The timed rescue reminder was shown; stored.</summary>
[GameState, Unique]
public sealed class UnblockRemindedComponent : IComponent
{
}

/// <summary>The timed rescue level's timer is paused.</summary>
[GameState, Unique]
public sealed class UnblockTimerPauseComponent : IComponent
{
}

/// <summary>Stored count of timed rescue levels played.</summary>
[GameState, Unique]
public sealed class UnblockTimesPlayedComponent : IComponent
{
    public int Value;
}
