namespace Kestrow.Services.Texts;

/// <summary>
/// Marks a string field as holding a localisation key; <see cref="Property"/> optionally names the member that shows
/// the resolved text. Nothing in the game reads it: it documents the field, and the tests hold the shipped values of
/// marked fields against the key list.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LocalizedAttribute : Attribute
{
    public LocalizedAttribute()
    {
    }

    public LocalizedAttribute(string property)
    {
        Property = property;
    }

    public string? Property { get; }
}
