namespace Varnix.CodeGeneration;

/// <summary>What the end-of-frame cleanup does with a one-frame component.</summary>
public enum CleanupMode
{
    RemoveComponent,
    DestroyEntity,
}

/// <summary>
/// Marks a one-frame component. The <c>order</c> argument is the component's place in its context's
/// cleanup list (ascending); the lists follow no naming rule, so every declaration states it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false)]
public sealed class CleanupAttribute : Attribute
{
    public CleanupAttribute(CleanupMode mode, int order)
    {
        Mode = mode;
        Order = order;
    }

    public CleanupMode Mode { get; }

    public int Order { get; }
}

/// <summary>
/// The cleanup place of a component in one named context, where it differs from the place given by
/// <see cref="CleanupAttribute"/> (a component shared by several contexts sits at another place in each).
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class CleanupOrderAttribute : Attribute
{
    public CleanupOrderAttribute(string context, int order)
    {
        Context = context;
        Order = order;
    }

    public string Context { get; }

    public int Order { get; }
}
