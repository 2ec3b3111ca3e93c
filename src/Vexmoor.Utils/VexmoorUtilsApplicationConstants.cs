
/*
 * Keeps a key name as a constant, which the compiler copies into calling assemblies.
 */
namespace Vexmoor.Utils;

public static class VexmoorUtilsApplicationConstants
{
    public const string FakeIsNotDebugPlayerPrefsKey = "VexmoorUtilsApplicationFakeNotDebug";
}
