namespace Varnix;

/// <summary>Whether a reactive system's class runs <c>Execute()</c> its own way, asked once per class.</summary>
internal static class OwnExecute
{
    private static readonly Dictionary<Type, bool> Overrides = new();

    /// <summary>Whether <paramref name="type"/>'s <c>Execute()</c> is declared by another class than <paramref name="frameworkBase"/>.</summary>
    public static bool Of(Type type, Type frameworkBase)
    {
        lock (Overrides)
        {
            if (!Overrides.TryGetValue(type, out var overrides))
            {
                overrides = type.GetMethod("Execute", Type.EmptyTypes)!.DeclaringType != frameworkBase;
                Overrides.Add(type, overrides);
            }
            return overrides;
        }
    }
}
