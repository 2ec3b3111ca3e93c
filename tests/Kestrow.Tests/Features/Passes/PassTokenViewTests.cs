using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Views;
using Kestrow.Features.Passes.Halloween.Views;
using Kestrow.Features.Passes.Seasonal.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.TrafficPuzzle;
using Kestrow.UserData.Currency;
using Platform.Preferences;
using Platform.UI;

namespace Kestrow.Tests.Features.Passes;

/// <summary>The level-end tokens of a running pass: shown on the complete popup, paid once when it closes, flown to the pass's main button, which counts them in.</summary>
public sealed class PassTokenViewTests
{
    [Fact]
    public void A_completed_level_shows_its_pass_tokens_pays_them_when_the_popup_closes_and_flies_them_to_the_main_button()
    {
        var preferences = new InMemoryPreferences();
        preferences.SetInt("Kestrow.CompletedLevels", 4);
        preferences.SetInt("Kestrow.HighestLevel", 4);
        // No reminder opens with the next level, so the popup stack empties once the complete popup closes.
        preferences.SetInt("DailyQuests.Reminded", 1);
        preferences.SetInt(TrafficPuzzleRemindedUserDataSystem.Stored.Key, 1);
        using var game = GameHarness.Start(preferences: preferences, battlePassIntro: true);
        game.RunUntil(() => game.Game.hasCurrentLevel && game.LevelInPlay(), 1200, "the level started");
        var pass = game.Contexts.battlePass.GetBattlePassById("SummerPass2026")!;
        game.CloseBattlePassIntro();
        var target = game.App.Get<MainButtonFlyingTokenTargetView>();
        var button = game.App.Get<BattlePassButton>();
        var counter = target.SceneObject.GetComponentsInChildren<TokenUiView>(includeInactive: true).Single();

        game.SolveCurrentLevel();
        var popup = game.WaitForPopup<LevelCompleteDailyPopupView>("the level-complete popup");
        Assert.Equal("+10", popup.TokenView!.Label!.Text);
        Assert.True(popup.TokenView.SceneObject.ActiveSelf);
        // The line's token and the pass button's take the running pass's token sprite, drawn in its own colour.
        var token = pass.battlePassConfig.Value.BattlePassThemeConfiguration.ThemeCurrencySprite!;
        foreach (var image in new[] { popup.TokenView.SceneObject.GetComponentsInChildren<ApplyTokenImageView>(includeInactive: true).Single().Image!, button.IconImage! })
        {
            Assert.Same(token, image.Sprite);
            Assert.Equal((token.Icon, Color.White), (image.Image.Icon, image.Color));
        }
        game.RunFrames(30);
        // Nothing is paid while the popup shows, and nothing lands on the button under it.
        Assert.Equal(0, pass.battlePassTokenAmount.Value);
        Assert.Null(target.Target?.Target);

        // Where the flight lands is read as it starts; the pass's gain arrives while its tokens are in the air, so the button's counter counts up.
        var landings = new List<(FlyingParticleType Type, bool OnMainButton)>();
        var countedWhileFlying = new List<bool>();
        var listener = game.Contexts.game.CreateEntity();
        listener.AddAnyStartFlyingParticlesListener(new FlightRecorder((type, _) =>
            landings.Add((type, game.Contexts.game.GetEntitiesWithTargetFlyingParticles(type).Contains(target.Target!.GameListener!)))));
        var passListener = game.Contexts.battlePass.CreateEntity();
        passListener.AddAnyBattlePassTokenAmountListener(new AmountRecorder(() => countedWhileFlying.Add(counter.TokensAreFlying)));
        game.PlayCurrentLevelContinue();
        game.RunUntil(() => landings.Count > 0, 60, "the tokens' flight");
        Assert.Equal(10, pass.battlePassTokenAmount.Value);
        Assert.Equal([(pass.battlePassFlyingParticleType.Value, true)], landings);
        Assert.Equal([true], countedWhileFlying);
        game.RunUntil(() => counter.CurrentValue == 10, 300, "the button's counter counted the tokens in");
        Assert.False(game.Game.hasLevelEndToken);
    }

    private sealed class FlightRecorder(Action<FlyingParticleType, int> record) : IAnyStartFlyingParticlesListener
    {
        public void OnAnyStartFlyingParticles(GameEntity entity, FlyingParticleType type, System.Numerics.Vector2 screenPosition, int amount) => record(type, amount);
    }

    private sealed class AmountRecorder(Action record) : IAnyBattlePassTokenAmountListener
    {
        public void OnAnyBattlePassTokenAmount(BattlePassEntity entity, int value) => record();
    }
}
