namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>One render layer: its index, and the culling mask that holds only it.</summary>
public readonly record struct RenderLayer(int Index)
{
    public int Mask => 1 << Index;
}
