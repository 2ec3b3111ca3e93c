using Platform.Scene;
using Platform.UI;

namespace Platform.World;

/// <summary>Draws a <see cref="Mesh"/> with a <see cref="Material"/> at its object's world placement.</summary>
public sealed class MeshRenderer : SceneComponent
{
    protected internal override bool HearsActivation => false;

    private int _layer;
    private Color? _blockColor;
    private Mesh? _mesh;
    private Material _material = null!;

    internal override int IndexedKinds => SceneKind.Bit(SceneKind.Drawable);

    public MeshRenderer()
    {
        Material = new Material(Color.White);
    }

    public MeshRenderer(Mesh mesh, Material material)
    {
        Mesh = mesh;
        Material = material;
    }

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            if (ReferenceEquals(_mesh, value)) return;
            _mesh = value;
            DrawStamp.Move();
        }
    }

    public Material Material
    {
        get => _material;
        set
        {
            if (ReferenceEquals(_material, value)) return;
            _material = value;
            DrawStamp.Move();
        }
    }

    /// <summary>The colour drawn: the property block's when one was set, else the material's.</summary>
    public Color DrawColor => _blockColor ?? Material.Color;

    /// <summary>Takes a copy of <paramref name="block"/>'s values; none (or an empty block) goes back to the material's.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        var color = block?.Color;
        if (color == _blockColor) return;
        _blockColor = color;
        DrawStamp.Move();
    }

    /// <summary>Writes the values set by <see cref="SetPropertyBlock"/> into <paramref name="block"/>.</summary>
    public void GetPropertyBlock(MaterialPropertyBlock block)
    {
        block.Clear();
        if (_blockColor is { } color) block.SetColor(color);
    }

    /// <summary>0-31; cameras show the layers in their culling mask.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or >= 32) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
            if (_layer == value) return;
            _layer = value;
            DrawStamp.Move();
        }
    }
}
