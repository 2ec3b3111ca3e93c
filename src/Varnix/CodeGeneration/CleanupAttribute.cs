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
public sealed class CleanupAttribute(CleanupMode mode, int order) : Attribute
{
    public CleanupMode Mode { get; } = mode;

    public int Order { get; } = order;
}

/// <summary>
/// The cleanup place of a component in one named context, where it differs from the place given by
/// <see cref="CleanupAttribute"/> (a component shared by several contexts sits at another place in each).
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class CleanupOrderAttribute(string context, int order) : Attribute
{
    public string Context { get; } = context;

    public int Order { get; } = order;
}
