using Kestrow;
using Kestrow.Views.Ui;
using Platform.Scene;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>A button that opens the mode's shop screen.</summary>
public sealed class ShopUiButton : SceneComponent
{
    public UiButton? Button;

    /// <summary>Wires the click, once the template has set <see cref="Button"/>.</summary>
    public void Bind() => Button?.AddClickListener(_ => Shop.OpenShopScreen(Contexts.sharedInstance));
}
