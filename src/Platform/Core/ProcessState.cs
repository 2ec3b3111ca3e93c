namespace Platform.Core;

/// <summary>
/// The one owner of process-wide state. Every settable static of the engine and the game registers, in the static
/// constructor of the type that declares it, how it returns to its default; the boot and the tear-down of an app run
/// every registered reset, so a second app in the same process starts as the first one did. A type registers the
/// first time one of its statics is touched, so a static that was never set is not reset (it still holds its default).
/// </summary>
public static class ProcessState
{
    private static readonly Lock Gate = new();
    private static readonly List<(Type Owner, Action Reset)> Resets = [];

    /// <summary>The types that registered a reset, in registration order.</summary>
    public static IReadOnlyList<Type> Owners
    {
        get
        {
            lock (Gate) return Resets.Select(r => r.Owner).ToList();
        }
    }

    /// <summary>Registers how the statics of <paramref name="owner"/> return to their defaults; a second registration of the same type replaces the first.</summary>
    public static void Register(Type owner, Action reset)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(reset);
        lock (Gate)
        {
            var index = Resets.FindIndex(r => r.Owner == owner);
            if (index >= 0) Resets[index] = (owner, reset);
            else Resets.Add((owner, reset));
        }
    }

    /// <summary>Returns every registered static to its default, in registration order.</summary>
    public static void ResetAll()
    {
        (Type Owner, Action Reset)[] resets;
        lock (Gate) resets = Resets.ToArray();
        foreach (var (_, reset) in resets) reset();
    }
}
