/*
 * Remembers the SafeAreaData chosen for a configuration, keyed by the configuration object's
 * identity, not its contents. Keys are held weakly, so an entry does not keep its configuration
 * alive.
 */
using System.Runtime.CompilerServices;
using Platform.Core;

namespace Vexmoor.Utils.SafeArea;

/// <summary>The data chosen per configuration, once a process (until <see cref="Clear"/>).</summary>
public static class SafeAreaCache
{
    private static readonly ProcessStatic<ConditionalWeakTable<ScreenSafeAreaConfiguration, SafeAreaData>> Cache =
        ProcessState.Static(typeof(SafeAreaCache), () => new ConditionalWeakTable<ScreenSafeAreaConfiguration, SafeAreaData>(), "_safeAreaDatasCache");

    /// <summary>
    /// On a miss data is null despite its non-nullable type, so check the result first.
    /// </summary>
    public static bool TryGetSafeAreaData(ScreenSafeAreaConfiguration configuration, out SafeAreaData data) => Cache.Value.TryGetValue(configuration, out data!);

    public static void AddSafeAreaData(ScreenSafeAreaConfiguration configuration, SafeAreaData data) => Cache.Value.AddOrUpdate(configuration, data);

    public static void Clear() => Cache.Value.Clear();
}
