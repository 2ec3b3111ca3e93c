using Platform.Core;
using Platform.UI;
using Platform.World;

namespace Platform.Rendering;

/// <summary>
/// Runs command lists at once and reads back what they drew. The device is the <see cref="SoftwareRaster"/>
/// unless a backend installs another; it keeps the pixels of every render texture drawn through it.
/// </summary>
public static class Graphics
{
    // Each app and test scope has its own device, so a boot starts with no pixels kept from another.
    private static readonly ProcessStatic<IGraphicsDevice> DeviceValue = ProcessState.Static<IGraphicsDevice>(typeof(Graphics), () => new SoftwareRaster(), nameof(Device));

    public static IGraphicsDevice Device
    {
        get => DeviceValue.Value;
        set => DeviceValue.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void ExecuteCommandBuffer(CommandBuffer commands) => Device.Execute(commands);

    public static Color ReadPixel(RenderTexture texture, int x, int y) => Device.ReadPixel(texture, x, y);

    public static void Release(RenderTexture texture) => Device.Release(texture);
}
