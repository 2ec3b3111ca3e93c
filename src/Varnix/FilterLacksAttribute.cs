namespace Varnix;

/// <summary>A reactive system passes over collected entities that hold any of the named components (see <see cref="FilterHasAttribute"/>).</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class FilterLacksAttribute(params string[] components) : Attribute
{
    public string[] Components { get; } = components;
}
