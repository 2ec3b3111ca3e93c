using System.Numerics;
using Platform.UI;

namespace Platform.World;

/// <summary>One mesh to draw: world placement (row-vector matrix), final colour and whether light shades it.</summary>
public readonly record struct MeshDraw(Mesh Mesh, Matrix4x4 LocalToWorld, Color Color, bool Lit);
