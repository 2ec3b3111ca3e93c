using System.Globalization;
using Kestrow.Monetization.Iap.Store.Model;

namespace Kestrow.Monetization.Iap.Model;

/// <summary>The texts purchase analytics share.</summary>
public static class IapTrackingTexts
{
    /// <summary>A store price as the analytics write it: general format with a point, as en-US writes it ("4.99").</summary>
    public static string PriceText(StoreProduct product) => product.Metadata.LocalizedPrice.ToString(NumberFormatInfo.InvariantInfo);
}
