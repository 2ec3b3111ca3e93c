using System.Numerics;
using Platform.UI;
using Platform.World;

namespace Platform.Rendering;

/// <summary>One recorded command; only the fields of its kind are set. <see cref="Matrix"/> is the model matrix of a draw, view × projection of a view.</summary>
public readonly record struct RenderCommand(RenderCommandKind Kind)
{
    public RenderTexture? Target { get; init; }

    public Color Color { get; init; }

    public Matrix4x4 Matrix { get; init; }

    public Mesh? Mesh { get; init; }

    public Material? Material { get; init; }
}
