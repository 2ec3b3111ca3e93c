using Platform.Scene;
using Platform.UI;

namespace Platform.World;

/// <summary>Draws a <see cref="Mesh"/> with a <see cref="Material"/> at its object's world placement.</summary>
public sealed class MeshRenderer : SceneComponent
{
    private int _layer;

    public MeshRenderer()
    {
        Material = new Material(Color.White);
    }

    public MeshRenderer(Mesh mesh, Material material)
    {
        Mesh = mesh;
        Material = material;
    }

    public Mesh? Mesh { get; set; }

    public Material Material { get; set; }

    /// <summary>0-31; cameras show the layers in their culling mask.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
    }
}
