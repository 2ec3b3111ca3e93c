/*
 * Decides at initialisation whether an existing player is kept out of the interstitial tiers, and
 * leaves a marker in the preferences store so that later starts skip the decision. The exclusion
 * lasts because InterstitialTierEventSystem has no step leading out of NotAffected.
 */
using Kestrow.UserData.Backend;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Varnix;

namespace Kestrow.Monetization.Ads.Systems;

/// <summary>Once per install: a player who had completed levels before the tiers existed is excluded for good.</summary>
public sealed class InterstitialTierMigrationSystem(Contexts contexts) : IInitializeSystem
{
    public const string MigrationCompletedKey = "Ostrane.Ads.InterstitialTier.MigrationCompleted";

    private readonly Contexts _contexts = contexts;
    private readonly ChannelLogger _logger = new(nameof(InterstitialTierMigrationSystem));

    public void Initialize()
    {
        var store = GamePreferences.Store;
        var completedLevels = _contexts.game.CompletedLevelsOrDefault(0);
        if (store.HasKey(MigrationCompletedKey))
        {
            _logger.Trace("### Skip InterstitialTier migration because already completed " + completedLevels);
            return;
        }
        if (completedLevels > 0)
        {
            _contexts.app.ReplaceInterstitialTier(InterstitialTier.NotAffected);
            _logger.Trace("### Set InterstitialTier - NotAffected");
        }
        // Written for players without completed levels too; otherwise their first completed level
        // would get them excluded at the next start.
        store.SetInt(MigrationCompletedKey, 1);
    }
}
