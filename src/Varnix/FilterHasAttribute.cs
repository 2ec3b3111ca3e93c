namespace Varnix;

/// <summary>
/// A reactive system works only on collected entities that also hold every named component (a flag is held when it
/// is set), on top of its default filter. Name them as the matchers do: <c>[FilterHas(nameof(GameMatcher.CarId))]</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class FilterHasAttribute(params string[] components) : Attribute
{
    public string[] Components { get; } = components;
}
