namespace Kestrow.App.Config;

/// <summary>No configuration of this game uses it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ModifiableAttribute : Attribute
{
}
