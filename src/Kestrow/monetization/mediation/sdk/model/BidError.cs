/*
 * Describes a failed bid by slot, code and message, and hands itself out as the native error
 * object.
 */
namespace Ostrane.Features.Max.Sdk.Model;

public sealed record BidError(string SlotId, int Code, string Message)
{
    public object NativeError => this;
}
