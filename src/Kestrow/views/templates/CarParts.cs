using Kestrow.Puzzle.Views;
using Platform.Scene;
using Platform.World;

namespace Kestrow.Views.Templates;

/// <summary>Where a car style's roof piece and trim go: the model's root, its width and length, the body's top, the roof's top and the cabin.</summary>
public sealed record CarParts(SceneObject Root, float Width, float BodyLength, float BodyTop, float RoofTop, float CabinY, float CabinLength)
{
    /// <summary>Paints <paramref name="part"/> in the car's colour with the model's other skin parts.</summary>
    public SceneObject Paint(SceneObject part)
    {
        if (Root.GetComponent<CustomSkinVisual>() is { } skin && part.GetComponent<MeshRenderer>() is { } renderer) skin._skinMeshRenderer.Add(renderer);
        return part;
    }
}
