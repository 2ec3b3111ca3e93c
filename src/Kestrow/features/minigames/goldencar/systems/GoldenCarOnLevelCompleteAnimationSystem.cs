using Kestrow.Features.Idle.Views;
using Kestrow.Features.MiniGames.GoldenCar.Model;
using Kestrow.Views.Currency;
using Kestrow.Views.Ui;
using Varnix;

namespace Kestrow.Features.MiniGames.GoldenCar.Systems;

/// <summary>
/// The bonus flies into the level-complete popup: half a second after the popup opens, its coin line drops the bonus,
/// a golden car sweeps over to it, grows and shrinks away, and the line counts the bonus back up with a punch and a
/// light haptic.
/// </summary>
public sealed class GoldenCarOnLevelCompleteAnimationSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelCompletePopupCreated.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!game.isShowGoldenCarMultiplierOnLevelCompletePopup || !GoldenCarHelper.IsGoldenCarLevel(contexts) || !contexts.config.hasGoldenCarConfig) return;
        var bonus = contexts.config.goldenCar.CoinMultiplayerAmount;
        UiTweens.Manager.DelayedCall(1f, () =>
        {
            if (IdleViews.Find<BonusCurrencyView>() is not { Label: { } label } || !game.hasLevelEndCurrency) return;
            GoldenCarBonusFlight.Play(contexts, label, game.levelEndCurrency.Value - bonus, bonus);
        });
    }
}
