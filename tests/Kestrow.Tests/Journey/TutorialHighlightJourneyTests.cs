using System.Numerics;
using Kestrow.Features.BattlePass.Module;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Views;
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Features.MiniGames.BoosterJackpot.Systems;
using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using Kestrow.Features.LevelModes.Unblock.Systems;
using Kestrow.Features.LevelModes.Unblock.Views;
using Kestrow.Levels.Boosters;
using Kestrow.Levels.Boosters.Model;
using Kestrow.Levels.Boosters.Views;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Puzzle.Damage.Views;
using Kestrow.Puzzle.Obstacles.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views.GameUi;
using Platform.Preferences;
using Platform.UI;
using Kestrow.Tests.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Kestrow.Tests.Journey;

/// <summary>
/// The one-time tutorials a player meets past the first level, each reached where the game first offers it and
/// played to its end: the highlight of every step (the hole, the ring, the pointer, the finger) stands on the thing
/// the step names, measured against that thing's rectangle on screen, and the tutorial is kept as done.
/// </summary>
public sealed class TutorialHighlightJourneyTests
{
    public static TheoryData<string> Tutorials => ["DamagedCar", "BoosterCard", "RescuePowerUp", "PassReward", "JackpotCards", "ScratchCard", "TrafficPuzzleHand", "TrafficPuzzleBooster"];

    [Theory, MemberData(nameof(Tutorials))]
    public void Each_step_highlights_what_it_names_and_the_tutorial_ends_kept_as_done(string tutorial)
    {
        switch (tutorial)
        {
            case "DamagedCar": DamagedCar(); break;
            case "BoosterCard": BoosterCard(); break;
            case "RescuePowerUp": RescuePowerUp(); break;
            case "PassReward": PassReward(); break;
            case "JackpotCards": JackpotCards(); break;
            case "ScratchCard": ScratchCard(); break;
            case "TrafficPuzzleHand": TrafficPuzzleHand(); break;
            case "TrafficPuzzleBooster": TrafficPuzzleBooster(); break;
            default: throw new ArgumentOutOfRangeException(nameof(tutorial), tutorial, null);
        }
    }

    /// <summary>The first level with damagable cars: the label's pointer points at the weakest car; a move ends it, the level's win keeps it done.</summary>
    private static void DamagedCar()
    {
        var level = FirstDamageLevel();
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(level, exitEffectOffered: true));
        game.RunUntil(() => game.LevelInPlay() && game.Contexts.app.isCloudSaveLoaded, 1200, $"level {level} in play");
        game.DismissDailyPopups();
        game.DeclineLevelOffer();
        game.CloseBattlePassIntro();
        game.RunUntil(() => game.Game.damageCarsTutorialUiEntity is { hasView: true }, 300, "the damaged-car label");
        game.RunFrames(30);
        UiModule.For(game.Host).UpdateLayout();
        var label = (DamageCarsTutorialView)game.Game.damageCarsTutorialUiEntity!.view.Value;
        var car = game.Game.damageCarsTutorialUiEntity.linkedCarEntity.Value;
        var weakest = game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.Health, GameMatcher.Damagable)).GetEntities().MinBy(c => c.health.Value);
        Assert.Same(weakest, car);
        var box = ClearSpot.CarBox(car, game.Game.camera.Value)!.Value;
        var pointer = label.Pointer!.SceneObject.RectTransform().ScreenRect;
        var direction = label.Pointing switch
        {
            DamageCarsTutorialView.Side.Above => new Vector2(0, -1),
            DamageCarsTutorialView.Side.Below => new Vector2(0, 1),
            DamageCarsTutorialView.Side.Left => new Vector2(1, 0),
            _ => new Vector2(-1, 0),
        };
        AssertPointsAt(pointer, direction, box, $"the label's pointer ({label.Pointing})");

        game.PlayCurrentLevel();
        game.RunFrames(10);
        Assert.Null(game.Game.damageCarsTutorialUiEntity);
        Assert.True(game.Contexts.gameState.isDamageCarsTutorialComplete, "the damage tutorial's level was won, the tutorial is not done");
    }

    /// <summary>The first boosted boss offer: the ring stands over the extra-moves card; pressing it takes the booster and ends the tutorial.</summary>
    private static void BoosterCard()
    {
        var preferences = SavedProgress.AtLevel(20);
        using var game = GameHarness.Start(preferences: preferences);
        var offer = Assert.IsType<BoosterOfferBossPopupView>(game.WaitForPopup<BossLevelOfferPopupView>("the boosted boss offer"));
        BoosterOfferTutorialPopup? tutorial = null;
        game.RunUntil(() => (tutorial = offer.BoosterTutorial) is not null, 300, "the booster tutorial");
        game.RunFrames(70);
        UiModule.For(game.Host).UpdateLayout();
        var card = offer.SceneObject.GetComponentsInChildren<BoosterActivationCardView>().Single(c => c.BoosterId == BoosterPopupExtensions.ExtraMoves);
        AssertFrames(tutorial!.Button!.SceneObject.RectTransform().ScreenRect, card.SceneObject.RectTransform().ScreenRect, "the booster tutorial's ring", "the extra-moves card");
        Assert.True(game.IsUnderPointer(tutorial.Button!), "the ring over the card does not take a press");

        game.Tap(tutorial.Button!);
        game.RunFrames(5);
        Assert.True(tutorial.IsDestroyed, "the tutorial stays after its card was pressed");
        Assert.True(BoosterPopupExtensions.IsBoosterReady(game.Contexts, BoosterPopupExtensions.ExtraMoves));
        Assert.Equal(1, preferences.GetInt(BoosterPopupTutorialShownUserDataSystem.Key, 0));
    }

    /// <summary>
    /// The third rescue with a granny on the lot: the hole stands on the power-up; pressing it opens the granny
    /// picker, and the tutorial is kept as shown. No shipped rescue level has a granny, so each is given one on a
    /// free cell.
    /// </summary>
    private static void RescuePowerUp()
    {
        using var assets = new AssetsCopy();
        foreach (var file in Directory.EnumerateFiles(Path.GetDirectoryName(assets.PathOf("Kestrow UnblockLevel_0"))!, "*.json")) WithGranny(file);
        var preferences = SavedProgress.AtLevel(30, exitEffectOffered: true);
        preferences.SetInt(UnblockPlayedUserDataSystem.Key, 2);
        using var game = GameHarness.Start(assetsRoot: assets.Root, preferences: preferences);
        var offer = game.WaitForPopup<UnblockOfferPopupView>("the rescue offer");
        game.RunUntil(() => offer.PlayButton!.RespondsToInteraction && game.IsUnderPointer(offer.PlayButton), 600, "the rescue offer's Play");
        game.Tap(offer.PlayButton!);
        game.RunUntil(() => UnblockLevel.IsRunning(game.Game) && game.LevelInPlay(), 600, "the rescue level");
        var hud = game.App.Find<UnblockGameUiView>()!;
        Assert.True(RemoveGrannyService.GetGrannyCount(game.Contexts) > 0, "the fixture's granny is not on the lot");
        game.RunUntil(() => hud.Tutorial!.SceneObject.ActiveSelf, 300, "the power-up tutorial");
        // The hole grows in and settles on its place.
        game.RunFrames(120);
        UiModule.For(game.Host).UpdateLayout();
        var powerUp = hud.PowerupButton!.RectTransform().ScreenRect;
        AssertFrames(hud.Tutorial!.Cutout!.ScreenRect, powerUp, "the power-up tutorial's hole", "the power-up");
        Assert.True(game.IsUnderPointer(hud.Tutorial.Button!), "the power-up in the hole does not take a press");

        game.Tap(hud.Tutorial.Button!);
        game.RunFrames(3);
        Assert.False(hud.Tutorial.SceneObject.ActiveSelf);
        Assert.Single(game.Game.GetGroup(GameMatcher.RemoveGrannyPowerup).GetEntities());
        game.RunFrames(2);
        Assert.Equal(1, preferences.GetInt(UnblockPowerupTutorialShownUserDataSystem.Key, 0));
    }

    /// <summary>The pass's first claimable reward: the finger points up at that reward's button; claiming it takes the finger away.</summary>
    private static void PassReward()
    {
        var preferences = new InMemoryPreferences();
        preferences.SetInt("Kestrow.CompletedLevels", 4);
        preferences.SetInt("Kestrow.HighestLevel", 4);
        preferences.SetInt("TrafficPuzzle.UserReminded", 1);
        using var game = GameHarness.Start(preferences: preferences, battlePassIntro: true);
        game.RunUntil(() => game.Game.hasCurrentLevel && game.LevelInPlay(), 1200, "the level started");
        game.RunUntil(() => game.Popup<BattlePassIntroPopup>() is not null, 300, "the pass's intro");
        game.CloseBattlePassIntro();
        game.PlayCurrentLevel();
        game.PlayCurrentLevel();
        var pass = game.Contexts.battlePass.GetBattlePassById("SummerPass2026")!;
        var reward = game.Contexts.battlePass.GetBattlePassRewards(pass.battlePassId.Value)
            .Single(r => r.battlePassRewardLevel.Value == 0 && r.battlePassType.Value == BattlePassTrackType.Free);
        Assert.True(reward.isBattlePassTutorialTarget, "the first claimable reward is not the tutorial's");
        BattlePassService.ShowMainScreen(pass);
        game.RunUntil(() => game.Popup<BattlePassMainScreenView>() is { } s && s.Cells.Count > 0, 300, "the pass screen");
        var screen = game.Popup<BattlePassMainScreenView>()!;
        // The first visit eases the track to the current level; the finger is looked at where the track comes to rest.
        game.RunFrames(5);
        game.RunUntil(() => !screen.IsScrollAnimating, 600, "the track at rest");
        // On the first visit the finger waits its delay (1.6 s) before it shows.
        game.RunUntil(() => screen.SceneObject.GetComponentsInChildren<BattlePassRewardButtonView>().Any(b => b.TutorialFinger is { ActiveInHierarchy: true }),
            300, "the tutorial's finger after its delay");
        game.RunFrames(5);
        UiModule.For(game.Host).UpdateLayout();
        // Both level-0 rewards are claimable (the premium one for a video): each finger points at its own reward, in view.
        var pointed = screen.SceneObject.GetComponentsInChildren<BattlePassRewardButtonView>().Where(b => b.TutorialFinger is { ActiveInHierarchy: true }).ToList();
        Assert.NotEmpty(pointed);
        var view = screen.Scroll!.RectTransform.ScreenRect;
        foreach (var each in pointed)
        {
            var target = each.Background!.SceneObject.RectTransform().ScreenRect;
            var finger = each.TutorialFinger!.RectTransform().ScreenRect;
            Assert.True(view.Contains(target.Center) && view.Contains(finger.Center), $"the finger {finger} and its reward {target} are out of the track's view {view}");
            AssertPointsAt(finger, new Vector2(0, 1), target, "the pass tutorial's finger");
        }
        var button = pointed.Single(b => b.SceneObject.Name == "Free");
        Assert.True(game.IsUnderPointer(button.Button!), "the reward under the finger does not take a press");

        game.Tap(button.Button!);
        game.RunFrames(10);
        Assert.Equal(RewardState.Claimed, reward.battlePassRewardState.Value);
        Assert.False(reward.isBattlePassTutorialTarget);
        Assert.False(button.TutorialFinger!.ActiveSelf, "the finger stays on a claimed reward");
    }

    /// <summary>
    /// The first jackpot, entered from its button on the level screen: "Pick a card" stands right over the cards it
    /// speaks of, covering none; a picked card takes the words away, and the tutorial is kept as seen.
    /// </summary>
    private static void JackpotCards()
    {
        var preferences = SavedProgress.AtLevel(JourneyGame.Level, exitEffectOffered: true);
        using var game = GameHarness.Start(preferences: preferences);
        game.RunUntil(() => game.LevelInPlay() && game.Contexts.app.isCloudSaveLoaded && game.Contexts.gameState.hasBoosterJackpotAvailable, 1200, "the level in play");
        game.DismissDailyPopups();
        game.DeclineLevelOffer();
        game.CloseBattlePassIntro();
        game.RunFrames(30);
        var way = game.App.Find<BoosterJackpotUiButton>()!.boosterJackpotButton!;
        game.Tap(way);
        var info = game.WaitForPopup<BoosterJackpotInfoUiPopupView>("the jackpot's question");
        game.RunUntil(() => info.FreeButton!.RespondsToInteraction && game.IsUnderPointer(info.FreeButton), 600, "the free play");
        game.Tap(info.FreeButton!);
        var screen = game.WaitForPopup<BoosterJackpotUiView>("the jackpot");
        game.RunUntil(() => !screen.InTransition, 900, "the cards dealt");
        UiModule.For(game.Host).UpdateLayout();
        Assert.True(screen.tutorial!.SceneObject.ActiveInHierarchy && screen.tutorial.Alpha > 0.99f, "the first jackpot shows no \"Pick a card\"");
        var words = screen.tutorial.SceneObject.RectTransform().ScreenRect;
        var cards = screen.Cards.Select(c => c.SceneObject.RectTransform().ScreenRect).ToList();
        var row = cards.Aggregate((a, b) => a.Union(b));
        Assert.DoesNotContain(cards, c => c.Overlaps(words));
        Assert.True(words.Y >= row.YMax && words.Y - row.YMax <= words.Height, $"\"Pick a card\" {words} does not stand right over the cards {row}");
        Assert.True(words.X <= row.Center.X && words.XMax >= row.Center.X, $"\"Pick a card\" {words} is beside the cards {row}");

        var card = screen.Cards[0];
        Assert.True(game.IsUnderPointer(card.cardButton!), "the first card does not take a press");
        game.Tap(card.cardButton!);
        game.RunFrames(5);
        Assert.False(screen.tutorial.SceneObject.ActiveInHierarchy, "\"Pick a card\" stays after a card was picked");
        Assert.Equal(1, preferences.GetInt(LevelService.GameName + BoosterJackpotTutorialSeenUserDataSystem.KeySuffix, 0));
    }

    /// <summary>
    /// The scratch card over a full skin bar (switched on in the shipped configuration): the demonstration hand rubs across the card itself
    /// through both strokes, and the player's first scratch ends the demonstration.
    /// </summary>
    private static void ScratchCard()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-scratch-").FullName;
        File.WriteAllText(Path.Combine(data, FilePreferences.DefaultFileName),
            """{"ints": {"Kestrow.Skin.Progress": 95}, "strings": {"Kestrow.Skin.Progress.CurrentSkin": "RetroCar"}}""");
        using var game = GameHarness.Boot(data);
        ScratchCardSwitch.Set(game, true);
        game.SolveCurrentLevel();
        var bar = game.WaitForPopup<LevelCompleteDailyPopupView>("the complete popup").SkinProgress!;
        game.RunUntil(() => bar.IsDeciding, 600, "the full bar's choice");
        var card = bar.ScratchCard!;
        var hand = card.TutorialHand!;
        game.RunUntil(() => hand.SceneObject.ActiveInHierarchy, 120, "the demonstration hand");
        var seen = 0;
        for (var frame = 0; frame < 2 * 60; frame++)
        {
            game.RunFrames(1);
            UiModule.For(game.Host).UpdateLayout();
            if (!hand.SceneObject.ActiveInHierarchy) continue;
            var rect = card.SceneObject.RectTransform().ScreenRect;
            var at = hand.ScreenRect.Center;
            Assert.True(at.X >= rect.X - 2 && at.X <= rect.XMax + 2 && at.Y >= rect.Y - 2 && at.Y <= rect.YMax + 2, $"the demonstration hand at {at} leaves the card {rect}");
            seen++;
        }
        Assert.True(seen > 30, "the demonstration hand hardly shows");

        UiModule.For(game.Host).UpdateLayout();
        var face = card.SceneObject.RectTransform().ScreenRect;
        var y = game.ScreenHeight - face.Center.Y;
        game.Backend.Drag(new Vector2(face.X + 4, y), new Vector2(face.XMax - 4, y), moveFrames: 10);
        game.RunFrames(3 * 60);
        Assert.False(hand.SceneObject.ActiveInHierarchy, "the demonstration goes on after the player's scratch");
    }

    /// <summary>
    /// The traffic puzzle's first two levels: the hand's fingertip stands on the taught tile as the board shows it, and
    /// a tap where the fingertip is places the car and wins the level; the second win completes the tutorial.
    /// </summary>
    private static void TrafficPuzzleHand()
    {
        using var game = GameHarness.Boot();
        var contexts = game.Contexts;
        var service = TrafficPuzzleGameService.Instance!;
        Platform.Tweens.TweenManager.Default.DelayedCall(0f, () => service.StartCurrentLevel(contexts), ignoreTimeScale: false);
        var meta = contexts.trafficPuzzleMeta;
        foreach (var level in new[] { 0, 1 })
        {
            game.RunUntil(() => service.IsRunning && meta.hasTrafficPuzzleNextCarType && meta.hasTrafficPuzzleTutorialStep
                && meta.trafficPuzzleLevel.Level == level && !contexts.game.isLevelComplete, 600, $"mode level {level + 1} with its hand");
            PlaceCarTutorialView? view = null;
            game.RunUntil(() => (view = TrafficPuzzleShippedTutorialTests.Shown<PlaceCarTutorialView>())?.PreviewCar is not null, 120, "the hand and its preview car");
            game.RunFrames(5);
            UiModule.For(game.Host).UpdateLayout();
            var taught = meta.trafficPuzzleTutorialStep.Data.Position;
            var tile = Tiles(game).Single(t => Vector3.Distance(t.Transform.LocalPosition, LevelElementView.CellToLocal(taught)) < 0.01f);
            var camera = UiFlights.BoardCamera(contexts)!;
            var (low, high) = (camera.WorldToScreenPoint(tile.Transform.Position - new Vector3(0.5f, 0.5f, 0)), camera.WorldToScreenPoint(tile.Transform.Position + new Vector3(0.5f, 0.5f, 0)));
            var box = RectF.FromMinMax(Vector2.Min(new(low.X, low.Y), new(high.X, high.Y)), Vector2.Max(new(low.X, low.Y), new(high.X, high.Y)));
            // The fingertip is the hand's pivot.
            var hand = view!.Finger!.SceneObject.RectTransform();
            var tip = new Vector2(hand.ScreenRect.X, hand.ScreenRect.Y) + new Vector2(hand.ScreenRect.Width, hand.ScreenRect.Height) * hand.Pivot;
            Assert.True(box.Contains(tip), $"level {level + 1}: the fingertip at {tip} is off the taught tile {taught} at {box}");

            game.Backend.Idle().Tap(new Vector2(tip.X, game.ScreenHeight - tip.Y));
            game.RunUntil(() => contexts.game.isLevelComplete, 600, $"mode level {level + 1} won by a tap at the fingertip");
            game.TapPopupButton();
        }
        Assert.Equal(1, game.Events("tutorial_complete").Count(e => (string?)e.Get("tutorial_name") == "traffic_puzzle"));
    }

    /// <summary>
    /// The traffic puzzle's first goal level, past its goal banner and booster explanation: the bubble's pointer
    /// stands at the free booster's button, which is the one lifted over the dimming; pressing it ends the step.
    /// </summary>
    private static void TrafficPuzzleBooster()
    {
        using var game = GameHarness.Boot();
        var contexts = game.Contexts;
        var service = TrafficPuzzleGameService.Instance!;
        contexts.gameState.ReplaceTrafficPuzzleCompletedLevels(TrafficPuzzleBoard.Config.TutorialLevels.Single(t => t.Steps[0].Type == TutorialType.ExplainGoal).Level);
        Platform.Tweens.TweenManager.Default.DelayedCall(0f, () => service.StartCurrentLevel(contexts), ignoreTimeScale: false);
        var meta = contexts.trafficPuzzleMeta;
        game.RunUntil(() => TrafficPuzzleShippedTutorialTests.Shown<GoalExplanationTutorialView>() is not null, 600, "the goal banner");
        TrafficPuzzleShippedTutorialTests.TapAwayExplanation(game);
        game.RunUntil(() => meta is { hasTrafficPuzzleTutorialStep: true } && meta.trafficPuzzleTutorialStep.Data.Type == TutorialType.SelectBooster, 300, "the booster to select");
        game.RunFrames(30);
        UiModule.For(game.Host).UpdateLayout();
        var van = TrafficPuzzleHud.Find()!.BoosterButtonOf(BoosterType.RainbowVan)!;
        Assert.Same(van.SceneObject, Assert.Single(OverlayCanvases.Shown<HighlightUiView>(contexts)).Target!.SceneObject);
        var button = van.SceneObject.RectTransform().ScreenRect;
        var pointer = Assert.Single(OverlayCanvases.Shown<HelpUiView>(contexts)).Pointer!.ScreenRect;
        var (dx, dy) = (Math.Max(0, Math.Max(button.X - pointer.XMax, pointer.X - button.XMax)), Math.Max(0, Math.Max(button.Y - pointer.YMax, pointer.Y - button.YMax)));
        var facing = (pointer.Center.X >= button.X && pointer.Center.X <= button.XMax) || (pointer.Center.Y >= button.Y && pointer.Center.Y <= button.YMax);
        // Facing the button, and no farther from its edge than the bubble's offset puts it: the button's height + 25
        // (reference units) from its centre.
        var unit = button.Height / van.SceneObject.RectTransform().SizeDelta.Y;
        Assert.True(facing && Math.Max(dx, dy) <= button.Height / 2 + 25 * unit + 1, $"the bubble's pointer {pointer} is not at the booster {button}");

        Assert.True(game.IsUnderPointer(van), "the lifted booster does not take a press");
        game.Tap(van);
        game.RunUntil(() => !meta.hasTrafficPuzzleTutorialStep, 120, "the booster selected");
        Assert.True(meta.GetEntityWithTrafficPuzzleBoosterType(BoosterType.RainbowVan)!.isTrafficPuzzleBoosterActive);
    }

    private static IEnumerable<TileView> Tiles(GameHarness game)
    {
        var scenes = game.Host.Scenes;
        return scenes.LoadedScenes.Append(scenes.DontDestroyOnLoadScene).SelectMany(s => s.RootObjects).SelectMany(r => r.GetComponentsInChildren<TileView>(includeInactive: false));
    }

    /// <summary>Puts a standing granny on the first cell of the rescue level in <paramref name="file"/> that no car or wall takes.</summary>
    private static void WithGranny(string file)
    {
        var level = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        var taken = new HashSet<(int, int)>();
        foreach (var car in level["CarData"]!.AsArray())
        foreach (var cell in car!["HitBox"]!.AsArray()) taken.Add(((int)cell!["x"]!, (int)cell["y"]!));
        foreach (var cell in level["WallHitBoxes"]?.AsArray() ?? []) taken.Add(((int)cell!["x"]!, (int)cell["y"]!));
        var (min, max) = (level["Min"]!, level["Max"]!);
        var free = Enumerable.Range((int)min["y"]!, (int)max["y"]! - (int)min["y"]! + 1)
            .SelectMany(y => Enumerable.Range((int)min["x"]!, (int)max["x"]! - (int)min["x"]! + 1).Select(x => (x, y)))
            .First(c => !taken.Contains(c));
        level["MovingObstaclePaths"] = new System.Text.Json.Nodes.JsonArray(new System.Text.Json.Nodes.JsonObject { ["x"] = free.x, ["y"] = free.y });
        level["MovingObstaclePathsCounts"] = new System.Text.Json.Nodes.JsonArray(1);
        File.WriteAllText(file, level.ToJsonString());
    }

    /// <summary>The first main level whose shipped layout has a car with health.</summary>
    private static int FirstDamageLevel()
    {
        using var assets = new AssetsCopy();
        for (var index = 0; index < 200; index++)
        {
            var path = assets.PathOf(global::Kestrow.Levels.Data.Model.LevelImportTags.GetLevelName(index));
            if (File.Exists(path) && System.Text.RegularExpressions.Regex.IsMatch(File.ReadAllText(path), "\"Health\": [1-9]")) return index + 1;
        }
        throw new InvalidOperationException("no shipped level has a damagable car");
    }

    /// <summary>A hole or ring frames its thing: it covers the thing whole and is not much larger (within <c>slack</c> of its size on each side).</summary>
    private static void AssertFrames(RectF highlight, RectF thing, string what, string named)
    {
        const float edge = 2;
        var covers = highlight.X <= thing.X + edge && highlight.Y <= thing.Y + edge && highlight.XMax >= thing.XMax - edge && highlight.YMax >= thing.YMax - edge;
        Assert.True(covers, $"{what} {highlight} does not cover {named} {thing}");
        var slack = Math.Max(thing.Width, thing.Height);
        Assert.True(highlight.Width <= thing.Width + slack && highlight.Height <= thing.Height + slack, $"{what} {highlight} is far larger than {named} {thing}");
        Assert.True(Vector2.Distance(highlight.Center, thing.Center) <= slack / 4, $"{what} {highlight} is off the centre of {named} {thing}");
    }

    /// <summary>
    /// An arrow points at its thing: going from its centre along <paramref name="direction"/> (screen, y up) meets the
    /// thing, and its tip stands no further from the thing than twice the arrow's length (nor sunk into it by more than one).
    /// </summary>
    private static void AssertPointsAt(RectF arrow, Vector2 direction, RectF thing, string what)
    {
        var across = direction.X == 0 ? arrow.Center.X : arrow.Center.Y;
        var (from, to) = direction.X == 0 ? (thing.X, thing.XMax) : (thing.Y, thing.YMax);
        Assert.True(across >= from && across <= to, $"{what} {arrow} points past the thing {thing}");
        var length = direction.X == 0 ? arrow.Height : arrow.Width;
        var tip = arrow.Center + direction * length / 2;
        var gap = direction switch
        {
            { Y: < 0 } => tip.Y - thing.YMax,
            { Y: > 0 } => thing.Y - tip.Y,
            { X: > 0 } => thing.X - tip.X,
            _ => tip.X - thing.XMax,
        };
        Assert.True(gap <= 2 * length && gap >= -length, $"{what} {arrow} stands {gap:0} px from the thing {thing}");
    }
}
