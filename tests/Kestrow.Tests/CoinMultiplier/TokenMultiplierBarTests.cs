/*
 * Checks the token variant of the multiplier bar, which pays in two ways: multiplied tokens go to
 * the active battle pass as an entity in its context, and a fixed sum of coins goes to the player.
 * The set-up follows `MultiplierBarTests`, whose `CreateBar` and `Wait` are used here. Passes are
 * created by the tests after the bar is linked, so the bar has to find the active one later than
 * its link. Tweens are shared through the static manager and are killed at both ends of a test.
 */
using Kestrow.Tests.Currency;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Tests.CoinMultiplier;

/// <summary>The token bar over segments 2, 3, 5 with a base of 40 tokens: it pays tokens to the running pass and a fixed coin reward.</summary>
[Collection(SharedServicesCollection.Name)]
public sealed class TokenMultiplierBarTests : IDisposable
{
    private readonly CurrencyWorld _world = new();
    private readonly FakeAds _ads = new();
    private readonly SceneObject _root = new("Token Bar");
    private readonly InteractiveTokenMultiplierView _bar;
    private readonly MultiplierBarHost _host;

    public TokenMultiplierBarTests()
    {
        TweenManager.Default.KillAll();
        _world.Game.ReplaceInteractiveCoinMultiplierMultipliers([2, 3, 5]);
        _world.Game.ReplaceLevelEndCurrency(40);
        _world.Game.ReplaceLevelType("Normal");
        _world.Game.ReplaceCompletedLevels(6);
        _bar = MultiplierBarTests.CreateBar<InteractiveTokenMultiplierView>(_root, _ads);
        _host = new MultiplierBarHost(_bar);
        _host.Link(_world.Contexts, "pass_token_multiplier", () => { }, () => { });
    }

    public void Dispose()
    {
        TweenManager.Default.KillAll();
        _root.Destroy();
        _world.Dispose();
    }

    [Fact]
    public void A_watched_video_pays_the_multiplied_tokens_to_the_running_pass_and_the_coin_reward_beside_them()
    {
        var pass = RunningPass("summer");
        _bar.AddRvButtonListener();
        // Value 3 at index 1, so the 40 base tokens become 40 × 3 = 120.
        _host.Entity!.ReplaceInteractiveCoinMultiplierState(3, 1);

        _bar.RvButton!.InvokeButtonClick();
        MultiplierBarTests.Wait(InteractiveCoinMultiplierView.VideoDelay);

        var tokens = Assert.Single(_world.Contexts.battlePass.GetEntities(), e => e.hasTokensReceived);
        // `ReceivedTokens` already holds the multiplied amount, and the component's own multiplier
        // stays 0.
        Assert.Equal((120, "pass_token_multiplier", 0, "summer"),
            (tokens.tokensReceived.ReceivedTokens, tokens.tokensReceived.Source, tokens.tokensReceived.Multiplier, tokens.battlePassId.Value));
        var flight = Assert.Single(_world.Game.GetEntities(), e => e.hasStartFlyingParticles).startFlyingParticles;
        // The flight takes its particle type from the pass that receives the tokens, and its
        // amount is the multiplied 120.
        Assert.Equal((pass.battlePassFlyingParticleType.Value, 120), (flight.Type, flight.Amount));
        Assert.Equal(InteractiveTokenMultiplierView.CoinReward, _world.Coins);
        var received = Assert.Single(_world.Received());
        // The coin reward is not multiplied: 250 coins are tracked as a plain level end with
        // multiplier 0, although the highlight stood on 3.
        Assert.Equal(("level_end", 250L, 250L, 0L), ((string)received["location"], (long)received["amount"], (long)received["balance"], (long)received["multiplier"]));
    }

    [Fact]
    public void Without_a_running_pass_declining_pays_only_the_coin_reward()
    {
        // The pass keeps its id, configuration and particle type and lacks only the active flag,
        // so that flag alone decides whether tokens are paid.
        RunningPass("easter").isBattlePassActive = false;
        MultiplierBarTests.Wait(InteractiveCoinMultiplierView.CancelDelay);

        _bar.CancelButton!.InvokeButtonClick();

        Assert.DoesNotContain(_world.Contexts.battlePass.GetEntities(), e => e.hasTokensReceived);
        Assert.Equal(InteractiveTokenMultiplierView.CoinReward, _world.Coins);
        Assert.Equal(250L, (long)Assert.Single(_world.Received())["amount"]);
    }

    /// <summary>
    /// Builds an active pass with the components these tests rely on. The particle type is derived
    /// from the id, "summer" giving "summer_Token", so the flight can be traced back to its pass.
    /// </summary>
    private BattlePassEntity RunningPass(string id)
    {
        var pass = _world.Contexts.battlePass.CreateEntity();
        pass.isBattlePass = true;
        pass.AddBattlePassConfig(new PassConfig(new BattlePassSettingsConfiguration(id, [])));
        pass.AddBattlePassId(id);
        pass.AddBattlePassFlyingParticleType(new FlyingParticleType(id + "_Token"));
        pass.isBattlePassActive = true;
        return pass;
    }

    /// <summary>
    /// Carries the settings only, here an id with an empty list.
    /// </summary>
    private sealed record PassConfig(BattlePassSettingsConfiguration BattlePassSettingsConfiguration) : IBattlePassConfig;
}
