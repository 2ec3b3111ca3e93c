using System.Numerics;
using Kestrow.App.Randomness;
using Kestrow.Core.Numbers;
using Kestrow.Features.MiniGames.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Levels.Service.Model;

namespace Kestrow.Features.MiniGames.GiftBox;

/// <summary>Which levels carry a box, and the box entity itself.</summary>
public static class GiftBoxService
{
    public const string ViewAsset = "GiftBoxView";
    public const string ConfigAsset = "Kestrow GiftBoxConfig";
    public const string KestrowGiftBoxPopUp = "Kestrow GiftBoxPopUp";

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
