namespace Varnix.CodeGeneration;

/// <summary>
/// Names the wrapper component produced for a type that is not a component itself
/// (<c>IAmazonConfig</c> with "AmazonConfig" gives <c>AmazonConfigComponent</c>). On a component
/// class it is the component's name in place of the class name, and the name plus "Component" is
/// its sort key: for a class whose natural global name would hide another type.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface | AttributeTargets.Struct, AllowMultiple = false)]
public sealed class ComponentNameAttribute : Attribute
{
    public ComponentNameAttribute(string name)
    {
        Name = name;
    }

    public string Name { get; }
}
