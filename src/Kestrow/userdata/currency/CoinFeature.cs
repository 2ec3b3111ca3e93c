using Varnix;

namespace Kestrow;

/// <summary>The tokens-left display and the in-level coins.</summary>
public sealed class CoinFeature : Feature
{
    public CoinFeature(Contexts contexts)
    {
        Add(new SetTokensLeftToDisplaySystem(contexts));
        Add(new SpawnCoinSystem(contexts));
    }
}
