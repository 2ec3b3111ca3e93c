using System.Numerics;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.MiniGames.GoldenCar.Views;
using Kestrow.Levels.Boosters.Views;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Levels.Solver.Model;
using Kestrow.Puzzle.ExitEffects.Systems;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Tests.Harness;
using Kestrow.Views.Modal;
using Platform.UI;
using Varnix;

namespace Kestrow.Tests.Journey;

/// <summary>
/// A quick player's drags while the game has a popup of its own to open during play: the exit-effect trial's offer
/// at level 25 and the golden car's bonus inside a challenge, the golden car driven out first so that its popup falls
/// due with most cars still parked. The player drags car after car a few frames apart, as the solution goes, rests
/// once a while after the golden car has gone, and answers a popup only once it shows. Every drag moves its car (a swipe is taken for it) or
/// lands on a popup that had been on screen for a calm moment (plainly refused); nothing opens while the pointer is
/// held or a car drives out; and what the game meant to open opens in the end.
/// </summary>
public sealed class InterruptionJourneyTests
{
    /// <summary>Frames between one move done and the next press: quicker than a calm moment.</summary>
    private const int Gap = 12;

    public static TheoryData<string> Rows => ["ExitOffer", "GoldenCar", "BossOffer", "BoosterOffer", "RescueOffer"];

    /// <summary>The level starts whose offer comes up with the lot: the boss offer, the boss offer with its booster cards, the rescue offer.</summary>
    private static readonly Dictionary<string, int> OfferLevels = new() { ["BossOffer"] = 10, ["BoosterOffer"] = 20, ["RescueOffer"] = 30 };

    [Theory, MemberData(nameof(Rows))]
    public void Every_drag_moves_its_car_or_is_plainly_refused(string row)
    {
        using var assets = new AssetsCopy();
        if (row == "GoldenCar")
            assets.Write("GoldenCarConfig", File.ReadAllText(assets.PathOf("GoldenCarConfig")).Replace("\"_enabled\": false", "\"_enabled\": true"));
        var offerRow = OfferLevels.TryGetValue(row, out var offerLevel);
        using var game = GameHarness.Start(assetsRoot: assets.Root,
            preferences: SavedProgress.AtLevel(offerRow ? offerLevel : row == "ExitOffer" ? 25 : JourneyGame.Level, exitEffectOffered: offerRow));
        if (offerRow) game.RunUntil(game.LevelInPlay, 1200, "the lot shown");
        else
        {
            game.RunUntil(() => game.LevelInPlay() && game.Contexts.app.isCloudSaveLoaded, 1200, "the level in play");
            game.DismissDailyPopups();
            game.DeclineLevelOffer();
            game.CloseBattlePassIntro();
            game.RunFrames(30);
        }
        if (row == "GoldenCar")
        {
            var challenge = game.Game.GetEntityWithChallengeLevel(0, (int)ChallengeDifficulty.Normal)!;
            challenge.ReplaceChallengeState(ChallengeState.Unlocked);
            Assert.True(ChallengeLevelFlow.TryPlay(game.Contexts, 0));
            game.RunUntil(() => game.Game.CurrentLevelType() == "Challenge" && game.LevelInPlay(), 300, "challenge 1 in play");
            Assert.NotEmpty(game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.GoldenCar)).GetEntities());
        }
        Func<bool> scheduledShows = offerRow
            ? () => game.LevelOffer() is not null
            : row == "ExitOffer"
            ? () => game.Popup<ExitEffectPopupView>() is not null
            : () => game.Popup<GoldenCarMultiplierPopupView>() is not null || game.Popup<MysteryCarMultiplierPopupView>() is not null;

        using var watch = new DragWatch(game);
        var answeredInPlay = false;
        int? goldenGone = null;
        // At a level start the player reaches for a car as soon as the lot shows, before any offer was seen.
        var reaching = offerRow;
        foreach (var (carId, direction, afterGolden) in Moves(game, row))
        {
            // Drags go on past the moment the golden car's popup falls due; a while after it, the player rests and
            // the popup comes up with cars still to drag.
            if (afterGolden) goldenGone ??= game.Host.Time.FrameCount;
            if (!answeredInPlay && goldenGone is { } gone
                && (game.Host.Time.FrameCount - gone) * game.Host.Time.UnscaledDeltaTime >= game.Contexts.config.goldenCar.PopupDelayAppearing + 1f)
            {
                game.RunUntil(scheduledShows, 600, "the golden car's popup as the player rests");
            }
            // A popup that showed is answered first, as the player sees it.
            if (!reaching && scheduledShows())
            {
                Answer(game, row);
                answeredInPlay = true;
            }
            // A drag refused by a popup on screen is made again once the player has answered it.
            if (!watch.Drag(carId, direction) && scheduledShows())
            {
                Answer(game, row);
                answeredInPlay = true;
                Assert.True(watch.Drag(carId, direction), $"car {carId} did not move once the popup was answered (open: {game.OpenModals()})");
            }
            reaching = false;
            // The next drag follows once this car is off the cells the next needs, not once it has driven away.
            game.RunUntil(() => !game.Game.hasChallengeBlock || game.Game.challengeBlock.Value.Count == 0, 900, "the move done");
            game.RunFrames(Gap);
        }
        watch.AssertEveryDragTaken();
        watch.AssertNothingOpenedWhileBusy();
        // The golden car left with most cars still parked: its popup fell due among the drags that followed.
        if (row == "GoldenCar") Assert.True(answeredInPlay, "the golden car's popup did not come up while the level was played");

        // What the game meant to open is not lost: the offer opens once the player rests (in the level, or at the
        // next one's first calm moment); the golden bonus holds nothing up, and the level ends once played out.
        // A level-start offer was answered among the drags, and the level behind it was played out.
        if (offerRow)
        {
            Assert.True(answeredInPlay, "the level-start offer did not come up");
            game.RunUntil(() => game.Game.isLevelComplete, 900, "the level's end after the offer");
        }
        else if (row == "ExitOffer")
        {
            game.RunUntil(() => scheduledShows() || game.Game.isLevelComplete, 900, "the offer or the level's end");
            if (!scheduledShows())
            {
                game.PlayCurrentLevelContinue();
                game.RunUntil(scheduledShows, 900, "the exit-effect offer at the next level");
            }
        }
        else
        {
            game.RunUntil(() => scheduledShows() || game.Game.isLevelComplete, 900, "the golden car's popup or the level's end");
            if (scheduledShows()) Answer(game, row);
            game.RunUntil(() => game.Game.isLevelComplete, 900, "the level's end after the golden bonus");
        }
        watch.AssertNothingOpenedWhileBusy();
    }

    /// <summary>
    /// The player's drags, by the solver's shortest solutions: in the golden-car row the golden car is driven out first
    /// (it stands blocked, so a shortest solution of the whole lot frees it late, with too few cars left for its popup),
    /// then the rest of the lot as the golden car left it. Each move is read as it is needed, after the ones before it
    /// were played.
    /// </summary>
    private static IEnumerable<(int CarId, Vector2 Direction, bool AfterGolden)> Moves(GameHarness game, string row)
    {
        var level = game.Game.currentLevelData.Value;
        if (row == "GoldenCar")
        {
            var golden = game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.GoldenCar)).GetEntities().Single().carId.Value;
            foreach (var (carId, direction) in Solve(level, golden)) yield return (carId, direction, false);
            foreach (var (carId, direction) in Solve(AsParked(game, level), null)) yield return (carId, direction, true);
            yield break;
        }
        foreach (var (carId, direction) in Solve(level, null)) yield return (carId, direction, false);
    }

    /// <summary>The shortest solution of <paramref name="level"/>: every car out, or only car <paramref name="targetId"/>.</summary>
    private static IEnumerable<(int CarId, Vector2 Direction)> Solve(LevelDataConfig level, int? targetId)
    {
        var board = (LevelDataConfig)LevelAssets.Copy(level);
        for (var i = 0; i < board.CarData.Length; i++) board.CarData[i] = board.CarData[i] with { UnblockObject = board.CarIds[i] == targetId };
        var solution = new LevelSolver(board, targetId is null ? LevelGoal.AllCars : LevelGoal.UnblockTarget).FindShortest();
        Assert.True(solution.IsSolved, $"no solution of {level.name}{(targetId is { } id ? $" for car {id}" : "")}");
        return solution.Moves.Select(m => (board.CarIds[m.CarIndex], new Vector2(m.Direction.x, m.Direction.y)));
    }

    /// <summary>The lot of <paramref name="level"/> as it stands now: the cars still parked, where they are.</summary>
    private static LevelDataConfig AsParked(GameHarness game, LevelDataConfig level)
    {
        var board = (LevelDataConfig)LevelAssets.Copy(level);
        var parked = Enumerable.Range(0, board.CarIds.Length)
            .Select(i => (Index: i, Car: game.Game.GetEntityWithCarId(board.CarIds[i])))
            .Where(c => c.Car is { isEnabled: true, isDestroyed: false, isCarComplete: false, hasDrivePath: false, hasHitBox: true } && !c.Car.isGoldenCar)
            .ToList();
        board.CarIds = [.. parked.Select(c => board.CarIds[c.Index])];
        board.CarData = [.. parked.Select(c => board.CarData[c.Index] with { HitBox = [.. c.Car!.hitBox.Value] })];
        return board;
    }

    private static void Answer(GameHarness game, string row)
    {
        var shown = game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.Modal, GameMatcher.View)).GetEntities()
            .Select(e => e.view.Value).OfType<Platform.Scene.SceneComponent>().Select(v => v.SceneObject).ToList();
        if (row == "ExitOffer" && game.Popup<ExitEffectPopupView>() is { DeclineButton: { } decline })
        {
            game.RunUntil(() => decline.RespondsToInteraction, 300, "the offer's decline");
            game.Tap(decline);
        }
        else if (game.LevelOffer() is { Skip: { } skip, View: var offer })
        {
            // The player plays the level behind the offer, after the booster tutorial's card where it rings.
            game.RunUntil(() => skip.RespondsToInteraction, 600, "the offer's skip");
            game.RunFrames(5);
            if ((offer as BossLevelOfferPopupView)?.BoosterTutorial is { Button: { } ring })
            {
                game.Tap(ring);
                game.RunUntil(() => (offer as BossLevelOfferPopupView)?.BoosterTutorial is null, 300, "the booster tutorial answered");
            }
            game.Tap(skip);
        }
        else game.TapPopupButton();
        game.RunUntil(() => game.OpenModals() == "", 600, "the popup answered");
        // The player drags on once the popup has left the screen, not while it closes over the lot.
        game.RunUntil(() => shown.All(o => o.IsDestroyed || !o.ActiveInHierarchy), 600, "the popup gone from the screen");
        game.RunUntil(game.LevelInPlay, 600, "the lot in play after the popup");
        game.RunFrames(5);
    }

    /// <summary>Drags as the player does and hears what each one did, and what opened while the player was busy.</summary>
    private sealed class DragWatch : IDisposable
    {
        private readonly GameHarness _game;
        private readonly IGroup<GameEntity> _swipes;
        private readonly IGroup<GameEntity> _modals;
        private readonly List<int> _swiped = new();
        private readonly Dictionary<GameEntity, int> _openedAt = new();
        private readonly List<string> _openedWhileBusy = new();
        private readonly List<string> _lost = new();

        public DragWatch(GameHarness game)
        {
            _game = game;
            _swipes = game.Game.GetGroup(GameMatcher.SwipeInput);
            _modals = game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.Modal));
            _swipes.OnEntityAdded += OnSwipe;
            _modals.OnEntityAdded += OnModal;
            // What is open as the watch starts came with the lot (a level-start offer): no finger was on the lot yet.
            foreach (var open in _modals.GetEntities()) _openedAt[open] = int.MinValue / 2;
        }

        private int Frame => _game.Host.Time.FrameCount;

        private void OnSwipe(IGroup<GameEntity> group, GameEntity entity, int index, IComponent component) => _swiped.Add(entity.swipeInput.CarId);

        private void OnModal(IGroup<GameEntity> group, GameEntity entity, int index, IComponent component)
        {
            _openedAt[entity] = Frame;
            if (CalmOpenings.Instance is { Busy: true }) _openedWhileBusy.Add($"{entity.creationIndex} at frame {Frame}");
        }

        /// <summary>
        /// Drags car <paramref name="carId"/> one and a half cells along <paramref name="direction"/>, from where it
        /// shows now; true when the swipe was taken for it.
        /// </summary>
        public bool Drag(int carId, Vector2 direction)
        {
            var car = _game.Game.GetEntityWithCarId(carId) ?? throw new InvalidOperationException($"No car {carId}.");
            var camera = _game.Game.camera.Value;
            var b = car.bounds.Value;
            var centre = new Vector3(b.x + b.width * 0.5f, b.y + b.height * 0.5f, -0.75f);
            var from = camera.WorldToScreenPoint(centre);
            var to = camera.WorldToScreenPoint(centre + new Vector3(direction * 1.5f, 0));
            var pressedAt = new Vector2(from.X, from.Y);
            // What the press lands on, and whether it is a popup that had shown for a calm moment.
            UiModule.For(_game.Host).UpdateLayout();
            var shownPopup = _modals.GetEntities().Any(e => !e.isDestroyed && e.hasView && _openedAt.TryGetValue(e, out var at)
                && Frame - at >= CalmFrames && e.view.Value is Platform.Scene.SceneComponent { SceneObject.ActiveInHierarchy: true });
            var swipesBefore = _swiped.Count(id => id == carId);
            _game.Backend.Drag(new Vector2(from.X, _game.ScreenHeight - from.Y), new Vector2(to.X, _game.ScreenHeight - to.Y), moveFrames: 4);
            _game.RunFrames(6);
            var taken = _swiped.Count(id => id == carId) > swipesBefore;
            if (!taken && !shownPopup) _lost.Add($"car {carId} pressed at {pressedAt} (frame {Frame}; open: {_game.OpenModals()})");
            return taken;
        }

        /// <summary>A calm moment in frames of the harness.</summary>
        private int CalmFrames => (int)MathF.Ceiling(CalmOpenings.CalmSeconds / MathF.Max(_game.Host.Time.UnscaledDeltaTime, 1e-3f));

        public void AssertEveryDragTaken() =>
            Assert.True(_lost.Count == 0, "drags neither moved their car nor met a popup on screen: " + string.Join("; ", _lost));

        public void AssertNothingOpenedWhileBusy() =>
            Assert.True(_openedWhileBusy.Count == 0, "opened while the pointer was held or a car drove out: " + string.Join("; ", _openedWhileBusy));

        public void Dispose()
        {
            _swipes.OnEntityAdded -= OnSwipe;
            _modals.OnEntityAdded -= OnModal;
        }
    }
}
