using Platform.Scene;

namespace Kestrow.Core.Scene;

public static class MonoBehaviourExtensions
{
    /// <summary>Switches every behaviour of the sequence on or off.</summary>
    public static void SetEnabled(this IEnumerable<IBehaviour> monoBehaviours, bool enabled)
    {
        foreach (var behaviour in monoBehaviours) behaviour.Enabled = enabled;
    }
}
