#nullable disable
using System.Numerics;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.UserData.Currency;

/// <summary>
/// Amount of one currency collection, on the collect entity that the currency collect operation makes after
/// crediting the wallet.
/// </summary>
public sealed class CurrencyAmountComponent : IComponent
{
    public int Value;
}

/// <summary>
/// Marks the collect entity of a currency collection; <c>CollectCurrencySystem</c> flies its particles and then
/// destroys it.
/// </summary>
[Event(EventTarget.Self)]
public sealed class CurrencyCollectedComponent : IComponent
{
}

/// <summary>Screen position from which collected coins (or idle experience) fly to their counter.</summary>
public sealed class CurrencySourceScreenComponent : IComponent
{
    public Vector2 Value;
}

/// <summary>
/// World position from which collected coins (or idle experience) fly; the main camera maps it to the screen.
/// </summary>
public sealed class CurrencySourceWorldComponent : IComponent
{
    public Vector3 Value;
}

/// <summary>
/// Coins won for the level just completed, drawn by <c>LevelCompleteCurrencySystem</c> with a generator seeded by
/// the completed-level count.
/// </summary>
[Unique]
public sealed class LevelEndCurrencyComponent : IComponent
{
    public int Value;
}
