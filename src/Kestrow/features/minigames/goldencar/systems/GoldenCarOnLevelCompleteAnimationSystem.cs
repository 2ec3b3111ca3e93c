using Kestrow.Features.Challenges.Views;
using Kestrow.Features.Idle.Views;
using Kestrow.Features.MiniGames.GoldenCar.Model;
using Kestrow.Views.Currency;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Varnix;

namespace Kestrow.Features.MiniGames.GoldenCar.Systems;

/// <summary>
/// The bonus flies into the level-complete popup: half a second after the popup opens, its coin line (or the
/// challenge's reward badge, once it popped in) drops the bonus, a golden car sweeps over to it, grows and shrinks
/// away, and the line counts the bonus back up with a golden splash, a punch and a light haptic.
/// </summary>
public sealed class GoldenCarOnLevelCompleteAnimationSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public const float PopupDelay = 0.5f;
    public const float LabelDelay = 0.5f;

    private GoldenCarBonusFlight? _flight;

    public GoldenCarBonusFlight? Flight => _flight;

    public void Initialize() => EnsureFlight();

    private GoldenCarBonusFlight? EnsureFlight()
    {
        if (_flight is { Image.SceneObject.IsDestroyed: false }) return _flight;
        _flight = contexts.game.gameCanvasEntity is { hasView: true } canvas ? GoldenCarBonusFlight.Create(canvas.view.Value.gameObject.Transform) : null;
        return _flight;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelCompletePopupCreated.Added());

    protected override bool Filter(GameEntity entity) => entity.isLevelCompletePopupCreated;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!game.isShowGoldenCarMultiplierOnLevelCompletePopup || !GoldenCarHelper.IsGoldenCarLevel(contexts) || !contexts.config.hasGoldenCarConfig) return;
        var bonus = contexts.config.goldenCar.CoinMultiplayerAmount;
        UiTweens.Manager.DelayedCall(PopupDelay, () => Play(bonus), ignoreTimeScale: false);
    }

    private void Play(int bonus)
    {
        var game = contexts.game;
        var endCurrency = game.hasLevelEndCurrency ? game.levelEndCurrency.Value : 0;
        if (IdleViews.Find<ChallengeRewardUiView>() is { } badge)
        {
            var amount = badge.RewardAmount < 0 ? endCurrency : badge.RewardAmount;
            badge.SetReward(amount - bonus);
            badge.OnShowSequenceComplete += OnShown;
        }
        if (IdleViews.Find<BonusCurrencyView>() is { _label: { } label })
        {
            UiTweens.Manager.DelayedCall(LabelDelay, () =>
            {
                if (label.SceneObject.IsDestroyed) return;
                var start = endCurrency - bonus;
                label.Text = GoldenCarBonusFlight.Text(start);
                EnsureFlight()?.Play(contexts, label, start, bonus);
            });
        }

        void OnShown(ChallengeRewardUiView shown)
        {
            shown.OnShowSequenceComplete -= OnShown;
            if (shown.RewardLabel is { } reward) EnsureFlight()?.Play(contexts, reward, shown.RewardAmount, bonus);
        }
    }
}
