using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Varnix;

namespace Kestrow.UserData.Currency.Collection;

/// <summary>Creates the one flying-particle view, pooled, on the game canvas.</summary>
public sealed class InitializeFlyingCurrencySystem : IInitializeSystem
{
    private readonly Contexts _contexts;

    public InitializeFlyingCurrencySystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    public void Initialize() =>
        _contexts.game.CreateGameCanvasView(Assets.GetCatalog<CurrencyAddressableAssetsCatalog>(_contexts).FlyingCurrencyRef, true);
}
