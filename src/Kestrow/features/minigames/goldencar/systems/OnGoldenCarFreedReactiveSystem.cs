using Kestrow.Features.MiniGames.GoldenCar.Model;
using Kestrow.Features.MiniGames.GoldenCar.Views;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.MiniGames.GoldenCar.Systems;

/// <summary>
/// The golden car drove out. With many cars still parked its popup (or the mystery car's) opens a moment later, at
/// the first calm moment of play (<see cref="CalmOpenings"/>: never under a drag); with
/// few left the golden bonus waits for the level-complete popup, while the mystery car holds the level's completion
/// until its reward is settled.
/// </summary>
[FilterHas(nameof(GameMatcher.GoldenCar))]
public sealed class OnGoldenCarFreedReactiveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const string Popup = GoldenCarMultiplierPopupView.TemplateName;
    public const string MysteryPopup = MysteryCarMultiplierPopupView.TemplateName;

    private static readonly Logger Logger = Log.For(nameof(OnGoldenCarFreedReactiveSystem));

    private readonly IGroup<GameEntity> _parked = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.CarId).NoneOf(GameMatcher.Destroyed, GameMatcher.CarComplete, GameMatcher.DrivePath, GameMatcher.GoldenCar));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CarComplete.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        if (!contexts.config.hasGoldenCarConfig) return;
        var config = contexts.config.goldenCar;
        var game = contexts.game;
        if (_parked.count > config.CarCountLimitForPopup)
        {
            // The popup waits for a calm moment, and a quick player may drive every car out meanwhile: the level's
            // completion waits for the bonus (the popup lets go of it as it closes, the mystery car once settled).
            var hold = game.CreateEntity();
            hold.isLevelCompleteBlocker = true;
            hold.isGoldenCar = true;
            UiTweens.Manager.DelayedCall(config.PopupDelayAppearing, () => CalmOpenings.Open(Popup, () =>
            {
                if (game.isLevelComplete || game.isLevelFailed) MysteryCarReward.ReleaseBlockers(game);
                else if (contexts.config.goldenCar.MysteryCarEnabled) OpenMysteryCar(contexts);
                else if (ViewTemplates.IsShipped(Popup)) game.CreateGamePopup(Popup, false);
                else MysteryCarReward.ReleaseBlockers(game);
            }), ignoreTimeScale: true);
            return;
        }
        game.isShowGoldenCarMultiplierOnLevelCompletePopup = !config.MysteryCarEnabled;
        if (!config.MysteryCarEnabled) return;
        var blocker = game.CreateEntity();
        blocker.isLevelCompleteBlocker = true;
        blocker.isGoldenCar = true;
        UiTweens.Manager.DelayedCall(config.PopupDelayAppearing, () => CalmOpenings.Open(MysteryPopup, () =>
        {
            if (blocker is { isEnabled: true, isDestroyed: false }) OpenMysteryCar(contexts);
        }), ignoreTimeScale: true);
    }

    /// <summary>
    /// Draws the mystery reward and opens its popup. A table with no positive weight draws nothing worth offering:
    /// that is logged and the reward settled, so the level's completion goes on.
    /// </summary>
    public static void OpenMysteryCar(Contexts contexts)
    {
        var game = contexts.game;
        var (type, pair) = GoldenCarHelper.GenerateMysteryCarReward(contexts);
        if (MysteryCarReward.RewardId(type) is null || pair.Amount <= 0)
        {
            Logger.Error($"The mystery car drew {type} x{pair.Amount}: its drop table has no reward to give. Nothing is offered.");
            MysteryCarReward.Settle(game);
            return;
        }
        game.ReplaceGoldenCarReward(type, pair);
        game.CreateGamePopup(MysteryPopup, false);
    }
}
