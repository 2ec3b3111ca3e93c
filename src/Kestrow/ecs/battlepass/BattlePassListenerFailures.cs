using Platform.Logging;

namespace Kestrow;

/// <summary>
/// The pass's event systems call each listener on its own: one that throws is logged here, and the other listeners,
/// event systems and the frame's cleanup go on.
/// </summary>
public static partial class BattlePassListenerFailures
{
    private static readonly Logger Logger = Log.For(nameof(BattlePassListenerFailures));

    public static partial void Report(Exception exception, string listener) =>
        Logger.Error($"A battle pass listener failed in {listener}: {exception}");
}
