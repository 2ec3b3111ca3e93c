#nullable disable
using Kestrow.Features.MiniGames.BoosterJackpot.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.MiniGames.BoosterJackpot;

/// <summary>
/// The booster jackpot's stages and reward pool; InitializeBoosterJackpotDataSystem adds it once at start-
/// up.
/// </summary>
[Unique]
public sealed class BoosterJackpotDataComponent : IComponent
{
    public BoosterJackpotData Value;
}

/// <summary>
/// The jackpot play in progress; exists only while a play is open. BoosterJackpotUiView adds it when the
/// jackpot screen links.
/// </summary>
[Unique]
public sealed class BoosterJackpotPlaythroughDataComponent : IComponent
{
    public BoosterJackpotPlaythroughData Value;
}
