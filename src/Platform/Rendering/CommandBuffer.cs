using System.Numerics;
using Platform.UI;
using Platform.World;

namespace Platform.Rendering;

/// <summary>
/// A list of drawing commands recorded now and run later by <see cref="Graphics.ExecuteCommandBuffer"/>: choose a
/// target, clear it, set the view and projection, draw meshes. <see cref="Clear"/> empties the list and keeps its
/// room, so a list recorded every frame allocates nothing once it has grown.
/// </summary>
public sealed class CommandBuffer(string name)
{
    private readonly List<RenderCommand> _commands = new(4);

    public string Name { get; } = name;

    public IReadOnlyList<RenderCommand> Commands => _commands;

    /// <summary>Whether <see cref="Release"/> ended the list: a released list records nothing more.</summary>
    public bool IsReleased { get; private set; }

    public void Clear() => _commands.Clear();

    public void SetRenderTarget(RenderTargetIdentifier target) => Add(new RenderCommand(RenderCommandKind.SetTarget) { Target = target.Texture });

    /// <summary>Clears the target's colour to <paramref name="color"/> (the textures here keep no depth).</summary>
    public void ClearRenderTarget(bool clearDepth, bool clearColor, Color color)
    {
        if (clearColor) Add(new RenderCommand(RenderCommandKind.ClearColor) { Color = color });
    }

    public void SetViewProjectionMatrices(Matrix4x4 view, Matrix4x4 projection) =>
        Add(new RenderCommand(RenderCommandKind.SetViewProjection) { Matrix = view * projection });

    public void DrawMesh(Mesh mesh, Matrix4x4 matrix, Material material)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(material);
        Add(new RenderCommand(RenderCommandKind.DrawMesh) { Mesh = mesh, Matrix = matrix, Material = material });
    }

    public void Release()
    {
        _commands.Clear();
        IsReleased = true;
    }

    private void Add(RenderCommand command)
    {
        if (IsReleased) throw new ObjectDisposedException(Name, $"Command list '{Name}' was released.");
        _commands.Add(command);
    }

    public override string ToString() => $"{Name} ({_commands.Count} commands)";
}
