using Platform.Logging;

namespace Vexmoor.Utils.SafeArea;

/// <summary>The safe-area settings authored for one reference orientation, with overrides per device model.</summary>
public sealed class ScreenSafeAreaConfiguration
{
    /// <summary>What the desktop reports as its device model: it has none, so the default data applies.</summary>
    public const string UnknownDeviceModel = "n/a";

    private static readonly Logger Logger = Log.For(typeof(ScreenSafeAreaConfiguration).FullName!);

    public ScreenOrientation _referenceOrientation = ScreenOrientation.Portrait;
    public SafeAreaData _defaultData = new();
    public List<DeviceSafeAreaData> _devicesData = new();

    public ScreenOrientation ReferenceOrientation => _referenceOrientation;

    public SafeAreaData GetSafeAreaDataToUse() => GetSafeAreaDataToUse(UnknownDeviceModel);

    public SafeAreaData GetSafeAreaDataToUse(string deviceModel)
    {
        if (deviceModel != UnknownDeviceModel)
        {
            var entry = _devicesData.FirstOrDefault(d => string.Equals(d._deviceId, deviceModel, StringComparison.Ordinal));
            if (entry?._settings is { } settings)
            {
                Logger.Info("Using custom safe area: '" + settings._descriptiveName + "' for device: " + deviceModel);
                return settings._safeAreaData;
            }
        }
        Logger.Info("Using default safe area for device: " + deviceModel);
        return _defaultData;
    }
}
