#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Monetization.Iap;

/// <summary>Text of the purchase-success popup, replaced on the popup's entity when a purchase succeeds.</summary>
public sealed class IapSuccessMessageComponent : IComponent
{
    public string Value;
}
