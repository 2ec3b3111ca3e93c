
/*
 * Links a device model, matched exactly, to its optional safe-area override.
 */
namespace Vexmoor.Utils.SafeArea;

public sealed class DeviceSafeAreaData
{
    public string _deviceId = "";
    public DeviceSafeAreaConfiguration? _settings;
}
