using Kestrow.Views.AssetCatalog;
using Platform.UI;

namespace Kestrow.App.Config;

/// <summary>One cross-promotion creative: its background, foreground sprite and store address.</summary>
public sealed class CrossPromoCreative
{
    public Color BackgroundColor;
    public AssetReference? Foreground;
    public string StoreURL = "";
}
