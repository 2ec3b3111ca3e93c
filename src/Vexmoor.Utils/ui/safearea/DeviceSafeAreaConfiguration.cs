
/*
 * Pairs safe-area side data with the name logged when chosen.
 */
namespace Vexmoor.Utils.SafeArea;

public sealed class DeviceSafeAreaConfiguration
{
    public string _descriptiveName = "";
    public SafeAreaData _safeAreaData = new();
}
