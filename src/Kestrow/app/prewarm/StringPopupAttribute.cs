
namespace Ostrane.Features.Prewarm.Runtime;

/// <summary>Marks a text field whose editor offers a pick of values; no run-time behaviour.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class StringPopupAttribute(bool allowEmpty) : Attribute
{
    public bool AllowEmpty { get; } = allowEmpty;
}
