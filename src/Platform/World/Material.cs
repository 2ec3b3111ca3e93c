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

    public Color Color { get; set; }

    /// <summary>Lit by the scene's light (false draws the flat colour, for markings and effects).</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Drawn see-through, after the opaque meshes (alpha below 1).</summary>
    public bool IsTransparent => Color.A < 1f;

    public Material Clone() => new(Color, Name) { Lit = Lit };
}
