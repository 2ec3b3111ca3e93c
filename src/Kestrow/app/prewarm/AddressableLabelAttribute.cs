
namespace Ostrane.Features.Prewarm.Runtime;

/// <summary>Marks a field whose editor offers the asset system's labels; no run-time behaviour.</summary>
public sealed class AddressableLabelAttribute : StringPopupAttribute
{
    public AddressableLabelAttribute(bool allowEmpty) : base(allowEmpty)
    {
    }
}
