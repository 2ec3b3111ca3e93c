using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Kestrow.Puzzle.Views;

/// <summary>The parts of a car skin's model painted beside the body (its roof, a skin's own panels): each takes the car's colour.</summary>
public sealed class CustomSkinVisual : SceneComponent
{
    protected override bool HearsActivation => false;

    public const string BaseColor = "_BaseColor";

    public List<MeshRenderer> _skinMeshRenderer = new();

    /// <summary>The material slot painted on each renderer, by position. A renderer of this engine holds one material, slot 0.</summary>
    public List<int> _materialIndexes = new();

    public void SetColor(Color color)
    {
        foreach (var renderer in _skinMeshRenderer) renderer.Material.SetColor(BaseColor, color);
    }
}
