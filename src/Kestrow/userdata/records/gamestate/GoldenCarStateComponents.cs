#nullable disable
using Kestrow.Features.MiniGames.GoldenCar.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.UserData.Records.GameState;

/// <summary>Where the golden car was collected last; stored by the golden car.</summary>
[GameState, Unique]
public sealed class GoldenCarCollectedState : IComponent
{
    public GoldenCarCollectedStateData Value;
}
