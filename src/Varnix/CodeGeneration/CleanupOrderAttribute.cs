namespace Varnix.CodeGeneration;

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
