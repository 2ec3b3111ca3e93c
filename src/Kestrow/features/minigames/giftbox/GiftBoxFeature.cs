using System.Numerics;
using Kestrow.App.Config;
using Kestrow.App.Randomness;
using Kestrow.Core.Numbers;
using Kestrow.Features.MiniGames.GiftBox.Model;
using Kestrow.Features.MiniGames.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Views;
using Varnix;

namespace Kestrow.Features.MiniGames.GiftBox;

/// <summary>Gift boxes: a box drops in where the last car of a gift-box level left, holds the level's completion and opens its popup.</summary>
public sealed class GiftBoxFeature : Feature
{
    public GiftBoxFeature(Contexts contexts)
    {
        Add(new InitializeGiftBoxFeatureSystem(contexts));
        Add(new SpawnGiftBoxSystem(contexts));
        Add(new SpawnGiftPopUpSystem(contexts));
        Add(new ActivateGiftboxSystem(contexts));
    }
}

/// <summary>Which levels carry a box, and the box entity itself.</summary>
public static class GiftBoxService
{
    public const string ViewAsset = "GiftBoxView";
    public const string ConfigAsset = "Kestrow GiftBoxConfig";
    public const string PopUp = "Kestrow GiftBoxPopUp";

    public static bool CheckGiftsEnabled(IKestrowGiftBoxConfig config) => config.LevelStart >= 0 && config.LevelInterval > 0;

    /// <summary>Never a challenge level; every other level while forced; else level numbers LevelStart, LevelStart + LevelInterval, …</summary>
    public static bool IsGiftBoxLevel(Contexts contexts)
    {
        var game = contexts.game;
        if (game.hasLevelType && game.levelType.Value == "Challenge") return false;
        if (game.isGiftBoxForceEnabled) return true;
        var config = contexts.config.kestrowGiftBox;
        if (!CheckGiftsEnabled(config)) return false;
        return LevelService.CompletedLevels.IsInIntervalSequence(config.LevelStart - 1, config.LevelInterval);
    }

    public static GameEntity CreateGiftBox(GameContext game, Vector3 position, bool setupLevelCompleteBlocker)
    {
        var box = game.CreateEntity();
        box.isGiftBox = true;
        box.AddPosition3(position);
        box.isCleanUpWithLevel = true;
        if (setupLevelCompleteBlocker) box.isLevelCompleteBlocker = true;
        box.AddAsset(ViewAsset);
        return box;
    }

    /// <summary>The coins of a gift: a draw in [min, max), rounded down to a multiple of 50.</summary>
    public static int CoinReward(IKestrowGiftBoxConfig config) =>
        RandomService.Game.Int(config.CurrencyRewardMin, Math.Max(config.CurrencyRewardMin + 1, config.CurrencyRewardMax)) / 50 * 50;

    /// <summary>
    /// The skin a gift holds, or none for coins: a locked gift-box skin that is not already waiting to be claimed, in
    /// unlock order; once two gift-box skins are owned, half the gifts are coins. With no gift-box skin left, a locked
    /// coin-shop skin or a progress skin ready to claim stands in. The pick among them uses the engine's own random
    /// source, so it leaves the game's seeded stream as it was.
    /// </summary>
    public static bool HasNextGiftBoxSkin(out SkinData? skin)
    {
        skin = null;
        var candidates = SkinService.GetLockedSkins(SkinUnlockType.GiftBox, e => !e.isSkinUnlockable).OrderBy(s => s.UnlockOrder).ToList();
        if (SkinService.GetUnlockedSkins(SkinUnlockType.GiftBox).Length >= 2 && RandomService.Game.Bool(0.5f)) return false;
        if (candidates.Count == 0)
        {
            candidates.AddRange(SkinService.GetLockedSkins(SkinUnlockType.Money));
            candidates.AddRange(SkinService.GetLockedSkins(SkinUnlockType.Progress, e => e.isSkinUnlockable));
        }
        if (candidates.Count == 0) return false;
        skin = candidates[Platform.Core.EngineRandom.Range(0, candidates.Count)];
        return true;
    }
}

/// <summary>The popup's analytics: "gift_box" with the result, the level type and the layer.</summary>
public static class GiftBoxTrackingExtension
{
    public static void TrackGiftBox(this ITracking tracking, string result, string progression, int layer) =>
        tracking.Track(
            t => t.Logger.Debug("TrackGiftBox:gift_box(result:" + result + ", progression:" + progression + ", " + string.Format("{0}:{1}", "layer", layer) + ")"),
            t => t.LogFirebaseEvent(1, "gift_box", [new Parameter("result", result), new Parameter("progression", progression), new Parameter("layer", layer)]));

    public static void TrackGiftBox(this ITracking tracking, bool opened, string levelType) =>
        tracking.TrackGiftBox(opened ? "open" : "decline", levelType, -1);
}

public sealed class InitializeGiftBoxFeatureSystem(Contexts contexts) : IInitializeSystem
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(InitializeGiftBoxFeatureSystem));

    public void Initialize() =>
        contexts.config.ReplaceKestrowGiftBoxConfig(ShippedConfigs.LoadOrDefault<ScriptableKestrowGiftBoxConfig>(GiftBoxService.ConfigAsset, Logger));
}

/// <summary>When the last car on the board sets off, a gift-box level gets its box where that car's view stood; one box a level at most.</summary>
public sealed class SpawnGiftBoxSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId).NoneOf(GameMatcher.DrivePath, GameMatcher.CarComplete));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DrivePath);

    protected override bool Filter(GameEntity entity) =>
        _cars.count == 0 && contexts.config.hasKestrowGiftBoxConfig && contexts.config.kestrowGiftBox.EnableGiftBoxes;

    protected override void Execute(List<GameEntity> entities)
    {
        if (contexts.game.isGiftBox || !GiftBoxService.IsGiftBoxLevel(contexts)) return;
        var car = entities[0];
        var position = car.hasView ? car.view.Value.gameObject.Transform.Position : car.Position3OrDefault(Vector3.Zero);
        GiftBoxService.CreateGiftBox(contexts.game, position, true);
    }
}

/// <summary>A presented box opens its popup.</summary>
[FilterHas(nameof(GameMatcher.GiftBox))]
public sealed class SpawnGiftPopUpSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Collectable);

    protected override void Execute(List<GameEntity> entities) => contexts.game.CreateGamePopup(GiftBoxService.PopUp, false);
}

/// <summary>Presents the box when the level-complete request reaches it before its drop-in has.</summary>
[FilterHas(nameof(GameMatcher.GiftBox))]
public sealed class ActivateGiftboxSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.BlockingLevelComplete);

    protected override void Execute(List<GameEntity> entities)
    {
        if (contexts.game.isLevelComplete) return;
        foreach (var entity in entities) entity.isCollectable = true;
    }
}
