using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Kestrow.Puzzle.Views;

/// <summary>The parts of a car skin's model painted beside the body (its roof, a skin's own panels): each takes the car's colour a shade lighter.</summary>
public sealed class CustomSkinVisual : SceneComponent
{
    protected override bool HearsActivation => false;

    public List<MeshRenderer> _skinMeshRenderer = new();

    public void SetColor(Color color)
    {
        var shade = Color.Lerp(color, Color.White, 0.15f);
        foreach (var renderer in _skinMeshRenderer) renderer.Material.Color = shade;
    }
}
