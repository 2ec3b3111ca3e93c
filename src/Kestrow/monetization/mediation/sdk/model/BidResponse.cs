namespace Ostrane.Features.Max.Sdk.Model;

/// <summary>A bid; its native object is what the mediation network reads.</summary>
public sealed record BidResponse(string SlotId, double Price)
{
    public object NativeResponse => this;
}
