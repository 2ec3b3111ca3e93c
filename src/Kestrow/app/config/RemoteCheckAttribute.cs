namespace Kestrow.App.Config;

/// <summary>
/// The remote text is taken only when the static method <see cref="Method"/> of <see cref="Checks"/> (string to
/// string or null) finds nothing wrong with it; it answers what is wrong, and a refused text keeps the field's value
/// with a warning. The method is the feature's own parsing, so a text is judged by what the feature makes of it.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class RemoteCheckAttribute(Type checks, string method) : Attribute
{
    public Type Checks { get; } = checks;

    public string Method { get; } = method;
}
