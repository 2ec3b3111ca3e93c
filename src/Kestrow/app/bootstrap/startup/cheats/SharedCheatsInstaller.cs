/*
 * Leaves the builder as it is: calling the installer adds no binding.
 */
using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Cheats;

public static class SharedCheatsInstaller
{
    public static void InstallVexmoorUtilsSharedCheats(IDiContainerBuilder builder) { }
}
