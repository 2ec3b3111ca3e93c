namespace Varnix;

/// <summary>Describes a context: its name and the name and class of every component index.</summary>
public class ContextInfo
{
    public readonly string name;
    public readonly string[] componentNames;
    public readonly Type[] componentTypes;

    public ContextInfo(string name, string[] componentNames, Type[]? componentTypes)
    {
        this.name = name;
        this.componentNames = componentNames;
        this.componentTypes = componentTypes ?? Array.Empty<Type>();
    }
}
