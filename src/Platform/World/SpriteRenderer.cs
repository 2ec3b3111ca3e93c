using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Platform.World;

/// <summary>
/// A flat coloured rectangle in the world: a quad of <see cref="Size"/> in its object's xy plane, facing −z and
/// unlit, drawn by a mesh renderer on a child object of its own. <see cref="Enabled"/> off hides it without
/// touching its object; a colour with alpha below 1 draws it see-through.
/// </summary>
public sealed class SpriteRenderer : SceneComponent
{
    protected internal override bool HearsActivation => false;

    private SceneObject? _quad;
    private MeshRenderer? _renderer;
    private Vector2 _size = Vector2.One;
    private Color _color = Color.White;
    private bool _enabled = true;
    private int _layer;

    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            if (_renderer is not null) _renderer.Mesh = MeshFactory.Plane(value.X, value.Y);
        }
    }

    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            if (_renderer is not null) _renderer.Material.Color = value;
        }
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            _quad?.SetActive(value);
        }
    }

    public int Layer
    {
        get => _layer;
        set
        {
            _layer = value;
            if (_renderer is not null) _renderer.Layer = value;
        }
    }

    /// <summary>The renderer that draws the quad (made with the sprite's object).</summary>
    public MeshRenderer Renderer => _renderer ?? Build();

    protected internal override void OnAdded() => Build();

    private MeshRenderer Build()
    {
        if (_renderer is not null) return _renderer;
        _quad = new SceneObject("Sprite");
        _quad.Transform.SetParent(SceneObject.Transform, worldPositionStays: false);
        _renderer = _quad.AddComponent(new MeshRenderer(MeshFactory.Plane(_size.X, _size.Y), new Material(_color, "Sprite") { Lit = false }) { Layer = _layer });
        _quad.SetActive(_enabled);
        return _renderer;
    }
}
