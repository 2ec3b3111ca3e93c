#nullable disable
using Kestrow;
using Platform.Mathematics;
using Varnix;
using Varnix.CodeGeneration;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace TrafficPuzzle;

/// <summary>Player command from a tapped spawn tile: place a car of this type on this cell. Its entity is destroyed at the end of the frame.</summary>
[Input, Cleanup(CleanupMode.DestroyEntity, 2)]
public sealed class PlaceCarComponent : IComponent
{
    public CarType Type;
    public Vector2Int Position;
}

/// <summary>Player command from a booster button: select, or deselect, the booster of this type. Its entity is destroyed at the end of the frame.</summary>
[Input, Cleanup(CleanupMode.DestroyEntity, 1)]
public sealed class ActivateBoosterComponent : IComponent
{
    public BoosterType Value;
}
