namespace Kestrow.App.Config;

/// <summary>The remote int is an index into the configuration's list property <see cref="List"/>: one outside it is refused.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class RemoteIndexAttribute(string list) : Attribute
{
    public string List { get; } = list;
}
