/*
 * Remembers the side data chosen for each configuration object, so ScreenSafeArea chooses it only
 * on a miss. The weak table compares keys by reference and does not keep a configuration alive.
 */
using System.Runtime.CompilerServices;
using Varnix.CodeGeneration;

namespace Vexmoor.Utils.SafeArea;

/// <summary>The data chosen per configuration, once a process (until <see cref="Clear"/>).</summary>
public static partial class SafeAreaCache
{
    [ProcessStatic(Factory = nameof(NewCache))] private static partial ConditionalWeakTable<ScreenSafeAreaConfiguration, SafeAreaData> Cache { get; }

    /// <summary>
    /// On a miss the result is false and the data null, despite its non-nullable type.
    /// </summary>
    public static bool TryGetSafeAreaData(ScreenSafeAreaConfiguration configuration, out SafeAreaData data) => Cache.TryGetValue(configuration, out data!);

    public static void AddSafeAreaData(ScreenSafeAreaConfiguration configuration, SafeAreaData data) => Cache.AddOrUpdate(configuration, data);

    public static void Clear() => Cache.Clear();

    private static ConditionalWeakTable<ScreenSafeAreaConfiguration, SafeAreaData> NewCache() => new();
}
