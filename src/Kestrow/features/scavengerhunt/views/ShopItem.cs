using Kestrow.Views.Ui;
using Platform.Scene;

namespace ScavengerHunt.Views;

/// <summary>One offer of the glass shop: its icon, how many glasses it holds, and the button with its price.</summary>
public sealed class ShopItem : SceneComponent
{
    public UiButtonBase? Button;
    public UiLabel? CountLabel;
    public UiLabel? PriceLabel;
    public UiImage? Icon;
}
