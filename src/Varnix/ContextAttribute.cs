namespace Varnix;

/// <summary>
/// Marks the context a component (or wrapped type) belongs to. Each context derives its own marker
/// that passes the context's name.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface | AttributeTargets.Struct, Inherited = false)]
public class ContextAttribute : Attribute
{
    public readonly string contextName;

    public ContextAttribute(string contextName)
    {
        this.contextName = contextName;
    }
}
