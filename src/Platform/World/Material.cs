using Platform.UI;

namespace Platform.World;

/// <summary>
/// How a mesh is coloured. Renderers may share one material (changing it changes all of them) or hold their
/// own copy (<see cref="Clone"/>). Alpha below 1 draws the mesh see-through, after the opaque ones.
/// </summary>
public sealed class Material
{
    public Material(Color color, string name = "Material")
    {
        Color = color;
        Name = name;
    }

    public string Name { get; set; }

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            DrawStamp.Move();
        }
    }

    /// <summary>Lit by the scene's light (false draws the flat colour, for markings and effects).</summary>
    public bool Lit
    {
        get => _lit;
        set
        {
            if (_lit == value) return;
            _lit = value;
            DrawStamp.Move();
        }
    }

    private Color _color;
    private bool _lit = true;

    /// <summary>Drawn see-through, after the opaque meshes (alpha below 1).</summary>
    public bool IsTransparent => Color.A < 1f;

    /// <summary>The names under which shaders read <see cref="Color"/>: setting either sets the material's colour.</summary>
    public const string BaseColorProperty = "_BaseColor", ColorProperty = "_Color";

    private Dictionary<string, Color>? _colors;
    private Dictionary<string, float>? _floats;
    private Dictionary<int, ITexture>? _textures;

    /// <summary>The program a command list draws the material with; none for materials the world renderer paints by colour alone.</summary>
    public Rendering.Shader? Shader { get; set; }

    /// <summary>The texture under a property id (<see cref="ShaderProperties.PropertyToId"/>); none while unset.</summary>
    public ITexture? GetTexture(int property) => _textures is not null && _textures.TryGetValue(property, out var texture) ? texture : null;

    public ITexture? GetTexture(string property) => GetTexture(ShaderProperties.PropertyToId(property));

    /// <summary>Sets the texture under a property id; none removes it.</summary>
    public void SetTexture(int property, ITexture? texture)
    {
        if (texture is null) _textures?.Remove(property);
        else (_textures ??= new Dictionary<int, ITexture>())[property] = texture;
    }

    public void SetTexture(string property, ITexture? texture) => SetTexture(ShaderProperties.PropertyToId(property), texture);

    /// <summary>An integer property under its id, kept as a float as shaders read it; 0 while unset.</summary>
    public int GetInt(int property) => (int)GetFloat(ShaderProperties.NameOf(property));

    public void SetInt(int property, int value) => SetFloat(ShaderProperties.NameOf(property), value);

    /// <summary>A named colour property; the base colour's names read <see cref="Color"/>, an unset one is white.</summary>
    public Color GetColor(string property) =>
        IsBaseColor(property) ? Color : _colors is not null && _colors.TryGetValue(property, out var color) ? color : Color.White;

    public void SetColor(string property, Color color)
    {
        if (IsBaseColor(property)) Color = color;
        else (_colors ??= new Dictionary<string, Color>(StringComparer.Ordinal))[property] = color;
    }

    /// <summary>A named float property, 0 while unset.</summary>
    public float GetFloat(string property) => _floats is not null && _floats.TryGetValue(property, out var value) ? value : 0f;

    public void SetFloat(string property, float value) => (_floats ??= new Dictionary<string, float>(StringComparer.Ordinal))[property] = value;

    public bool HasProperty(string property) => IsBaseColor(property) || (_colors?.ContainsKey(property) ?? false) || (_floats?.ContainsKey(property) ?? false)
        || (_textures?.ContainsKey(ShaderProperties.PropertyToId(property)) ?? false) || (Shader is Rendering.IShaderProperties declared && declared.Declares(property));

    public bool HasProperty(int property) => HasProperty(ShaderProperties.NameOf(property));

    private static bool IsBaseColor(string property) => property is BaseColorProperty or ColorProperty;

    public Material Clone()
    {
        var copy = new Material(Color, Name) { Lit = Lit, Shader = Shader };
        if (_textures is not null) copy._textures = new Dictionary<int, ITexture>(_textures);
        if (_colors is not null) copy._colors = new Dictionary<string, Color>(_colors, StringComparer.Ordinal);
        if (_floats is not null) copy._floats = new Dictionary<string, float>(_floats, StringComparer.Ordinal);
        return copy;
    }
}
