using Platform.UI;
using Platform.World;

namespace Platform.Rendering;

/// <summary>
/// Runs command lists at once and reads back what they drew. The device is the <see cref="SoftwareRaster"/>
/// unless a backend installs another; it keeps the pixels of every render texture drawn through it.
/// </summary>
public static class Graphics
{
    private static IGraphicsDevice _device = new SoftwareRaster();

    public static IGraphicsDevice Device
    {
        get => _device;
        set => _device = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void ExecuteCommandBuffer(CommandBuffer commands) => _device.Execute(commands);

    public static Color ReadPixel(RenderTexture texture, int x, int y) => _device.ReadPixel(texture, x, y);

    public static void Release(RenderTexture texture) => _device.Release(texture);
}
