
namespace Platform.World;

/// <summary>What every texture holds from its making: its name and its size in pixels.</summary>
public abstract class SizedTexture(string name, int width, int height) : ITexture
{
    public string Name { get; } = name;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public override string ToString() => $"{Name} {Width}x{Height}";
}
