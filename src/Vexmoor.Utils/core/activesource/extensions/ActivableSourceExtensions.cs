
/*
 * Switches a whole active source on or off for one owner by forwarding to its SetActiveAll.
 */
namespace Vexmoor.Utils.ActiveSource.Extensions;

public static class ActivableSourceExtensions
{
    public static void DeactivateAll(this IActiveSource activeSource, object owner) => activeSource.SetActiveAll(owner, false);

    public static void ActivateAll(this IActiveSource activeSource, object owner) => activeSource.SetActiveAll(owner, true);
}
