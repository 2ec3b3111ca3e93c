
namespace Platform.Core;

/// <summary>A routine's instruction to wait, stepping again only once <see cref="Condition"/> holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
