
/*
 * Holds the offer kinds that configuration names are matched against; All comes last because
 * static fields initialize in textual order and it copies the others.
 */
namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public static class OfferViewTypes
{
    public static readonly OfferViewType BundleBasic = new("BundleBasic");
    public static readonly OfferViewType BundleAdvanced = new("BundleAdvanced");
    public static readonly OfferViewType ListItem = new("ListItem");

    /// <summary>Every value, in the order above.</summary>
    public static readonly IReadOnlyList<OfferViewType> All = [BundleBasic, BundleAdvanced, ListItem];
}
