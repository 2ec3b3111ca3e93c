using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Passes.ParkingPermit.Systems;
using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Tests.UserData.Currency;
using Kestrow.Views;

namespace Kestrow.Tests.Features.Passes;

/// <summary>When the permit's splash and last-chance offers open: their level, their once-only rules and the challenge reminder.</summary>
public sealed class ParkingPermitOfferTests : IDisposable
{
    private const int OfferLevel = 18;
    private readonly PermitWorld _world = new();

    public ParkingPermitOfferTests()
    {
        var variant = PermitWorld.Variant([10, 20, 30]);
        variant.OfferLevel = OfferLevel;
        _world.Config["ParkingPermitConfigVariants"] = new List<ParkingPermitConfig> { variant };
    }

    /// <summary>A start on the stored values in which the daily reward was claimed (unless not).</summary>
    private GameContext Boot(bool dailyRewardClaimed = true)
    {
        _world.Boot(completedLevels: 9, offers: true);
        _world.Contexts.game.isDailyRewardClaimed = dailyRewardClaimed;
        return _world.Contexts.game;
    }

    /// <summary>The level becomes current; the offer it opens (if any), which the player then closes.</summary>
    private string? LevelStarts(int level)
    {
        _world.Contexts.game.ReplaceCurrentLevel(level);
        _world.Frame(2);
        var popups = _world.Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ModalCategory, GameMatcher.Asset)).GetEntities().Where(e => !e.isDestroyed).ToList();
        var names = popups.Select(p => p.asset.Value).ToList();
        foreach (var popup in popups) popup.isDestroyed = true;
        _world.Frame();
        return Assert.Single(names.DefaultIfEmpty(null));
    }

    [Fact]
    public void The_splash_opens_once_per_install_from_the_offer_level_after_the_daily_reward_and_never_to_a_premium_owner()
    {
        var game = Boot(dailyRewardClaimed: false);
        Assert.Null(LevelStarts(OfferLevel));
        game.isDailyRewardClaimed = true;
        Assert.Null(LevelStarts(OfferLevel - 1));
        Assert.Equal(ParkingPermitOfferSystem.SplashPopup, LevelStarts(OfferLevel));
        Assert.Equal(1, _world.Store.GetInt(ParkingPermitKeys.OfferSeen, 0));
        Assert.Null(LevelStarts(OfferLevel + 1));

        Boot();
        Assert.Null(LevelStarts(OfferLevel + 2));
        // A reset makes it due again, but premium owned keeps it shut.
        ParkingPermitOfferSystem.Instance!.Reset();
        Assert.Equal(ParkingPermitOfferSystem.SplashPopup, LevelStarts(OfferLevel + 2));
        ParkingPermitOfferSystem.Instance.Reset();
        game = _world.Contexts.game;
        game.isParkingPermitBattlePassPremiumClaimed = true;
        Assert.Null(LevelStarts(OfferLevel + 3));
    }

    [Fact]
    public void The_last_chance_opens_once_per_launch_in_the_runs_last_day_even_after_the_splash_but_not_once_premium_is_owned()
    {
        Boot();
        Assert.Equal(ParkingPermitOfferSystem.SplashPopup, LevelStarts(OfferLevel));
        _world.Clock.Advance(6.5 * 86400);

        Boot();
        Assert.Equal(ParkingPermitOfferSystem.LastChancePopup, LevelStarts(OfferLevel));
        Assert.Null(LevelStarts(OfferLevel + 1));
        Boot();
        Assert.Equal(ParkingPermitOfferSystem.LastChancePopup, LevelStarts(OfferLevel + 1));

        Boot().isParkingPermitBattlePassPremiumClaimed = true;
        Assert.Null(LevelStarts(OfferLevel + 2));
        // After the run nothing is offered at a level start: the last chance has its own button.
        _world.Clock.Advance(86400);
        Boot().isParkingPermitBattlePassPremiumClaimed = false;
        Assert.Null(LevelStarts(OfferLevel + 3));
    }

    [Theory]
    // The challenge reminder is due (not shown yet, a challenge affordable past its level): it goes first.
    [InlineData(false, null)]
    [InlineData(true, ParkingPermitOfferSystem.SplashPopup)]
    public void A_due_challenge_reminder_goes_first(bool reminded, string? offer)
    {
        var game = Boot();
        _world.Contexts.config.ReplaceChallengeConfig(ConfigProxy<IChallengeConfig>.Create(new() { [nameof(IChallengeConfig.UnlockLevels)] = new List<int> { 5 } }));
        var challenge = game.CreateEntity();
        challenge.AddChallengeState(ChallengeState.Available);
        challenge.AddChallengeCosts(0);
        game.isChallengeReminded = reminded;
        Assert.Equal(offer, LevelStarts(OfferLevel));
    }

    public void Dispose() => _world.Dispose();
}
