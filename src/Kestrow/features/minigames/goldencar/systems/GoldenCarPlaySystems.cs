using Kestrow.Features.Idle.Views;
using Kestrow.Features.MiniGames.GoldenCar.Model;
using Kestrow.Features.MiniGames.GoldenCar.Views;
using Kestrow.Views;
using Kestrow.Views.Currency;
using Kestrow.Views.Haptics;
using Kestrow.Views.Icons;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Logging;
using Platform.Tweens;
using Platform.UI;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.MiniGames.GoldenCar.Systems;

/// <summary>
/// At a golden-car level's start the car that qualifies turns golden: its view is rebuilt as the golden car, the
/// bonus flag of the level-complete popup is cleared and the car's size is announced for the popups' pictures.
/// </summary>
public sealed class GoldenCarReplaceSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    public const string GoldenCarAsset = "UnblockGoldenCarView";

    private readonly IGroup<GameEntity> _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.HitBox).NoneOf(GameMatcher.Destroyed, GameMatcher.Move));
    private readonly IGroup<GameEntity> _walls = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Wall, GameMatcher.HitBox).NoneOf(GameMatcher.Destroyed, GameMatcher.Move));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.StartLevel.Added(), GameMatcher.StartChallenge.Added(), GameMatcher.StartBossLevel.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        // A level left while its mystery car's reward was pending must not hold the next one's completion.
        MysteryCarReward.ReleaseBlockers(contexts.game);
        if (!GoldenCarHelper.IsGoldenCarLevel(contexts)) return;
        var walls = _walls.GetEntities().FirstOrDefault() is { } wall ? wall.hitBox.Value.ToList() : new List<Platform.Mathematics.Vector2Int>();
        if (GoldenCarHelper.GetGoldenCarEntity(_cars.GetEntities(), walls) is not { } car) return;
        car.isGoldenCar = true;
        car.ReplaceAsset(GoldenCarAsset);
        var game = contexts.game;
        game.isShowGoldenCarMultiplierOnLevelCompletePopup = false;
        var bounds = global::Kestrow.Puzzle.Grid.Model.Vector2IntExtensions.GetBounds(car.hitBox.Value);
        game.ReplaceGoldenCarSizeEvent(Math.Max(bounds.width, bounds.height) + 1 - 3);
    }
}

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

/// <summary>The level-end coins carry the golden car's bonus while it waits for the level-complete popup.</summary>
public sealed class LevelCompleteCurrencyGoldenCarModificatorSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!game.isLevelComplete || !game.isShowGoldenCarMultiplierOnLevelCompletePopup || !game.hasLevelEndCurrency || !contexts.config.hasGoldenCarConfig) return;
        game.ReplaceLevelEndCurrency(game.levelEndCurrency.Value + contexts.config.goldenCar.CoinMultiplayerAmount);
    }
}

/// <summary>
/// The level-complete popup that paid the waiting bonus may be one without a golden variant (the plain or competitive
/// challenge popup, the daily popup of the menu-bar interface): when the level's end goes, a bonus still flagged is
/// settled, so the flag never raises a later level's coins.
/// </summary>
public sealed class SettleGoldenCarBonusSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Removed());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (game.isLevelComplete || !game.isShowGoldenCarMultiplierOnLevelCompletePopup) return;
        game.isShowGoldenCarMultiplierOnLevelCompletePopup = false;
        game.isGoldenCarRewardCollected = true;
    }
}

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

/// <summary>The golden car's flight into a coin label, which shows the level's coins and then counts on to them plus the bonus.</summary>
public static class GoldenCarBonusFlight
{
    public static string Text(int amount) => "+" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static Platform.Tweens.Sequence? Play(Contexts contexts, UiLabel label, int start, int bonus)
    {
        var root = label.SceneObject.Transform;
        while (root.Parent is { } parent) root = parent;
        var rootRect = root.SceneObject.RectTransform();
        var labelRect = label.SceneObject.RectTransform();
        if (labelRect.ScreenRect.Width <= 0) return null;
        label.Text = Text(start);
        var car = UiKit.Image(root, "GoldenCarAnimationImage", new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(160, 160),
            new System.Numerics.Vector2(-100, 0), GoldenCarView.GoldColor, icon: GameIcons.Car);
        var rect = car.SceneObject.RectTransform();
        var target = rootRect.ScreenToLocal(labelRect.ScreenRect.Center);
        var labelScale = label.SceneObject.Transform.LocalScale;
        var sequence = UiTweens.Sequence();
        sequence.Insert(0, rect.DOAnchorPos(target, 2f).SetEase(Platform.Tweens.Ease.OutSine));
        sequence.Insert(0, rect.DOScale(new System.Numerics.Vector3(2, 2, 1), 1f).SetEase(Platform.Tweens.Ease.InCubic));
        sequence.Insert(1f, rect.DOScale(System.Numerics.Vector3.Zero, 1f).SetEase(Platform.Tweens.Ease.InBack));
        sequence.Insert(1.8f, UiTweens.Manager.Virtual(start, start + bonus, 0.5f, v => label.Text = Text((int)v)));
        sequence.Insert(1.8f, labelRect.DOScale(labelScale * 1.5f, 0.25f));
        sequence.Insert(2.05f, labelRect.DOScale(labelScale, 0.25f));
        sequence.InsertCallback(2.175f, () => contexts.app.RequestImpact(ImpactFeedback.Light));
        sequence.OnComplete(() =>
        {
            label.Text = Text(start + bonus);
            car.SceneObject.Destroy();
        });
        return sequence;
    }
}
