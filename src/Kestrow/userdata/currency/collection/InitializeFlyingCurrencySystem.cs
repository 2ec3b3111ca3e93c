using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Varnix;

namespace Kestrow.UserData.Currency.Collection;

/// <summary>Creates the one flying-particle view, pooled, on the game canvas.</summary>
public sealed class InitializeFlyingCurrencySystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() =>
        contexts.game.CreateGameCanvasView(Assets.GetCatalog<CurrencyAddressableAssetsCatalog>(contexts).FlyingCurrencyRef, true);
}
