using System.Numerics;
using Kestrow.Services.Analytics;
using Kestrow.Views;
using Kestrow.Views.Templates;
using Varnix;

namespace Kestrow.Puzzle;

/// <summary>
/// The swipe tutorial of the first levels: while the player has completed fewer than <c>TutorialLevels</c> levels
/// and a normal level is being played, the hand shows the first car that can leave, and which way. Once the
/// tutorial levels are done it is marked complete (once per install) and "tutorial_complete" is sent.
/// </summary>
public sealed class TutorialSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public const string HandAsset = "Tutorial";
    public const string DailyRewardScreen = "DailyRewardScreenView";

    private readonly IGroup<GameEntity> _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId).NoneOf(GameMatcher.Destroyed, GameMatcher.Move));
    private readonly List<GameEntity> _buffer = new();

    public void Initialize() => contexts.game.CreateEntity().AddAsset(HandAsset);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(
            GameMatcher.FingerDown.AddedOrRemoved(),
            GameMatcher.LevelComplete.AddedOrRemoved(),
            GameMatcher.LevelFailed.Added(),
            GameMatcher.CompletedLevels.Added(),
            GameMatcher.AllowedTravel.Added(),
            GameMatcher.Move.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var completed = game.CompletedLevelsOrDefault(0);
        var tutorialLevels = contexts.config.hasGameConfig ? contexts.config.game.TutorialLevels : 0;
        var normal = !game.hasLevelType || game.levelType.Value == "Normal";
        var active = completed < tutorialLevels && !game.isLevelFailed && !game.isLevelComplete && _cars.count > 0 && normal;
        if (active)
        {
            foreach (var car in _cars.GetEntities(_buffer))
            {
                if (!car.hasAllowedTravel || !car.hasBounds) continue;
                var orientation = car.OrientationOrDefault(0);
                var forward = orientation == 0 ? Vector2.UnitX : Vector2.UnitY;
                Vector2 direction;
                if (car.allowedTravel.Forward.IsFree) direction = forward;
                else if (car.allowedTravel.Back.IsFree) direction = -forward;
                else continue;
                var b = car.bounds.Value;
                var start = new Vector2(b.x + b.width * 0.5f, b.y + b.height * 0.5f);
                game.ReplaceTutorialSwipe(start, start + 1.5f * direction);
                return;
            }
            // No car can leave yet (the one that just left still holds the others' way): the hand goes rather than
            // circle the stall the leaving car emptied, and comes back on the next free car.
            if (game.hasTutorialSwipe) game.RemoveTutorialSwipe();
            return;
        }
        if (game.hasTutorialSwipe) game.RemoveTutorialSwipe();
        if (game.isTutorialComplete || completed < tutorialLevels) return;
        game.isTutorialComplete = true;
        // The end of the tutorial opens the daily rewards calendar (the daily bonus, when on, opens at a level start
        // instead), also when the progress arrives past the tutorial's last level, as a restored save brings it.
        if (!DailyBonusEnabled() && ViewTemplates.IsShipped(DailyRewardScreen)) game.CreateGamePopup(DailyRewardScreen, true);
        Tracking.Instance?.TrackTutorialComplete(completed);
    }

    /// <summary>Without a daily bonus configuration the feature counts as off.</summary>
    private bool DailyBonusEnabled() => contexts.config.hasDailyBonusConfig && contexts.config.dailyBonus.Enabled;
}
