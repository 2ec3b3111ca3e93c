using Platform.Logging;
using Varnix;
using Kestrow.Features.MiniGames.BoosterJackpot.Model;
using Kestrow.Features.MiniGames.Model;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Systems;

/// <summary>
/// Parses the stages and pool once per game start. A remote text that does not parse is logged and the shipped
/// default applies; a default that does not parse either leaves the jackpot without stages, and its button hidden.
/// </summary>
public sealed class InitializeBoosterJackpotDataSystem(Contexts contexts) : IInitializeSystem
{
    /// <summary>Rewards a run's board needs at the least (see <see cref="BoosterJackpotRules.IsPlayable"/>).</summary>
    public const int MinRewards = 4;

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(InitializeBoosterJackpotDataSystem));

    public void Initialize()
    {
        var config = contexts.config.boosterJackpot;
        var remote = !string.IsNullOrWhiteSpace(config.RemoteBoosterJackpotConfig);
        var data = BoosterJackpotDataExtensions.TryParse(config.GetBoosterJackpotConfig())?.Checked(config.RewardsCatalog, remote ? "remote" : "shipped", Logger);
        if (remote && data is not { levels.Length: > 0, rewards.Length: >= MinRewards })
        {
            Logger.Error(data is null ? "The remote booster jackpot data does not parse: the shipped default applies."
                : "The remote booster jackpot data leaves too few stages or rewards for a run: the shipped default applies.");
            data = BoosterJackpotDataExtensions.TryParse(config.DefaultBoosterJackpotConfig.Replace("\\\"", "\""))?.Checked(config.RewardsCatalog, "shipped", Logger);
        }
        if (data is null)
        {
            Logger.Error("The shipped booster jackpot data does not parse: the jackpot has no stages.");
            data = new BoosterJackpotData();
        }
        contexts.game.SetBoosterJackpotData(data);
    }
}
