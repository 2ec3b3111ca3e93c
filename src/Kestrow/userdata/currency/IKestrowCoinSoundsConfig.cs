using Kestrow.App.Config;
using Kestrow.Views.AssetCatalog;

namespace Kestrow.UserData.Currency;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The sound of a coin won.</summary>
public interface IKestrowCoinSoundsConfig
{
    [ConfigHeader("Coin Sounds")]
    AssetReference CoinWinSound { get; }
}
