
namespace Kestrow.Debug.Cheats;

/// <summary>
/// Marks a cheat class's public operations (actions) and properties (values) as options of the debug console, under
/// the category of the class unless the member names its own.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method | AttributeTargets.Property)]
public sealed class CheatAttribute(string category) : Attribute
{
    public string Category { get; } = category;

    /// <summary>The name the console shows; none shows the member's name.</summary>
    public string? DisplayName { get; init; }
}
