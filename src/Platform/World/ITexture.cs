
namespace Platform.World;

/// <summary>A picture of a known size in pixels: an image texture or a render texture.</summary>
public interface ITexture
{
    string Name { get; }

    int Width { get; }

    int Height { get; }
}
