namespace Kestrow.App.Config;

/// <summary>The property is written by hand in the implementing class instead of being a plain field getter.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ImplementManuallyAttribute : Attribute
{
}
