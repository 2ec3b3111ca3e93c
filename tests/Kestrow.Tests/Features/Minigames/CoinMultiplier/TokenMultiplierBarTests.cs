/*
 * Covers what the token bar pays after a watched video and after declining, with and without an
 * active battle pass. The hosted-bar base supplies the bar, its world and the waiting; the tests
 * add a pass, press a button and read the entities and currency events that result. The pass has
 * to exist before the button is pressed.
 */
using Kestrow.Features.BattlePass;
using Kestrow.Features.BattlePass.Model;
using Kestrow.Features.BattlePass.Module;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.MiniGames.CoinMultiplier.Views;
using Kestrow.UserData.Currency;
namespace Kestrow.Tests.Features.Minigames.CoinMultiplier;

/// <summary>The token bar with a base of 40 tokens: it pays tokens to the running pass and a fixed coin reward.</summary>
public sealed class TokenMultiplierBarTests() : HostedBar<InteractiveTokenMultiplierView>("pass_token_multiplier")
{
    [Fact]
    public void A_watched_video_pays_the_multiplied_tokens_to_the_running_pass_and_the_coin_reward_beside_them()
    {
        var pass = RunningPass("summer");
        _bar.AddRvButtonListener();
        // Puts the highlight on a segment with multiplier 3, so the base of 40 tokens becomes 120.
        HighlightOn(1, 3);

        _bar.rvButton!.InvokeButtonClick();
        // The payment comes only after this delay, not with the click itself.
        Wait(InteractiveCoinMultiplierView.VideoDelay);

        var tokens = Assert.Single(_world.Contexts.battlePass.GetEntities(), e => e.hasTokensReceived);
        // The amount is already multiplied, while the component's own Multiplier field stays 0.
        Assert.Equal((120, "pass_token_multiplier", 0, "summer"),
            (tokens.tokensReceived.ReceivedTokens, tokens.tokensReceived.Source, tokens.tokensReceived.Multiplier, tokens.battlePassId.Value));
        var flight = Assert.Single(_world.Game.GetEntities(), e => e.hasStartFlyingParticles).startFlyingParticles;
        Assert.Equal((pass.battlePassFlyingParticleType.Value, 120), (flight.Type, flight.Amount));
        Assert.Equal(InteractiveTokenMultiplierView.CoinReward, _world.Coins);
        var received = Assert.Single(_world.Received());
        // The coins ignore the highlighted segment: the event reports the fixed 250 with a
        // multiplier of 0, and a balance equal to the amount.
        Assert.Equal(("level_end", 250L, 250L, 0L), ((string)received["location"], (long)received["amount"], (long)received["balance"], (long)received["multiplier"]));
    }

    [Fact]
    public void Without_a_running_pass_declining_pays_only_the_coin_reward()
    {
        // The pass entity stays in place and only its active flag is cleared, so it is the flag
        // that decides whether tokens are paid.
        RunningPass("easter").isBattlePassActive = false;
        Wait(InteractiveCoinMultiplierView.CancelDelay);

        _bar.cancelButton!.InvokeButtonClick();

        Assert.DoesNotContain(_world.Contexts.battlePass.GetEntities(), e => e.hasTokensReceived);
        Assert.Equal(InteractiveTokenMultiplierView.CoinReward, _world.Coins);
        Assert.Equal(250L, (long)Assert.Single(_world.Received())["amount"]);
    }

    /// <summary>
    /// The active flag goes on last, when the id, configuration and particle type are in place. The
    /// particle type is built from the id, "summer" giving "summer_Token", so a flight can be
    /// matched to its pass.
    /// </summary>
    private BattlePassEntity RunningPass(string id)
    {
        var pass = _world.Contexts.battlePass.CreateEntity();
        pass.isBattlePass = true;
        pass.AddBattlePassConfig(new ScriptableBattlePassConfig { BattlePassSettingsConfiguration = new BattlePassSettingsConfiguration(id, []) });
        pass.AddBattlePassId(id);
        pass.AddBattlePassFlyingParticleType(new FlyingParticleType(id + "_Token"));
        pass.isBattlePassActive = true;
        return pass;
    }
}
