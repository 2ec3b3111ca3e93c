namespace Varnix.CodeGeneration;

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
