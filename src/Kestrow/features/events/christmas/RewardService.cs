using Kestrow;
using Kestrow.Features.Events.Christmas.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Puzzle.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using XMas.Model;

namespace XMas;

/// <summary>Claims and the loot the loot popup grants.</summary>
public static class RewardService
{
    public const string Details = "xmas_event_2021";
    public const int CoinParticleMaximum = 100;

    /// <summary>The milestones a claim reports: five, whatever the track's length (what the event's reports have always counted).</summary>
    public const int TrackedMilestones = 5;

    /// <summary>Claims an available reward: it is claimed before the loot popup opens. Any other state claims nothing.</summary>
    public static bool Claim(Contexts contexts, GameEntity reward)
    {
        if (!reward.hasXMasRewardState || reward.xMasRewardState.Value != XMasRewardState.Available) return false;
        reward.ReplaceXMasRewardState(XMasRewardState.Claimed);
        contexts.game.ReplaceRewardLoot(reward.xMasRewardIndex.Value);
        return true;
    }

    /// <summary>The skin a reward names, when it names one the game has.</summary>
    public static GameEntity? Skin(Contexts contexts, XMasRewardData data) =>
        string.IsNullOrEmpty(data.RewardData.RewardId) ? null : contexts.game.GetEntityWithSkinId(data.RewardData.RewardId);

    /// <summary>
    /// Grants what the loot popup shows at once: a skin reward's skin, unlocked and selected, and in every case the
    /// reward's coins. A skin id that names no skin grants the coins only, after a warning.
    /// </summary>
    public static void GrantOnShow(Contexts contexts, XMasRewardData data)
    {
        var game = contexts.game;
        if (!string.IsNullOrEmpty(data.RewardData.RewardId))
        {
            if (Skin(contexts, data) is { hasSkinType: true } skin)
            {
                skin.isSkinUnlocked = true;
                SkinService.SelectSkin(game, skin.skinType.Value, skin.skinId.Value, "auto");
            }
            else Platform.Logging.Log.For("XMas." + nameof(RewardService)).Warn($"The Christmas reward names the skin \"{data.RewardData.RewardId}\", which the game has not.");
        }
        if (data.RewardData.Coin > 0) game.CollectCurrency(CurrencyService.GoldCurrencyId, data.RewardData.Coin);
    }

    /// <summary>
    /// The collect of a coin reward: a random missing puzzle piece (none when every puzzle is complete), the flying
    /// coins and piece. Returns the claim's content for analytics ("currency, puzzle" or "currency") and its count.
    /// </summary>
    public static (int Amount, string Content) CollectCoinsAndPiece(Contexts contexts, XMasRewardData data, System.Numerics.Vector2 coinsFrom, System.Numerics.Vector2 pieceFrom,
        (PuzzleIndexData? Puzzle, int Piece) reward)
    {
        var game = contexts.game;
        var coins = game.CreateEntity();
        coins.AddStartFlyingParticles(FlyingParticleTypeCollection.Currency, coinsFrom, Math.Min(data.RewardData.Coin, CoinParticleMaximum));
        if (reward.Piece < 0 || reward.Puzzle is not { } address || game.GetEntityWithPuzzleIndex(address.PackIndex, address.PuzzleIndex) is not { } puzzle)
            return (1, "currency");
        var pieces = puzzle.hasPuzzleState ? puzzle.puzzleState.Value.Distinct().OrderBy(p => p).ToArray() : [];
        game.ReplaceLastClaimedPuzzle(address);
        var first = puzzle.PuzzlePackFirstClaimLevelOrDefault(-1);
        var pack = game.GetEntityWithPuzzlePack(address.PackIndex) is { hasPuzzlePackData: true } p ? p.puzzlePackData.Value.Name : "";
        Tracking.Instance?.TrackPuzzleUnlock(contexts, pack, puzzle.puzzleData.Value.Name, puzzle.puzzleData.Value.PieceReferences.Length, pieces.Length + 1,
            Details, first == -1 ? 0 : LevelService.CompletedLevels - first);
        puzzle.ReplacePuzzleState([.. pieces, reward.Piece]);
        game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.Puzzle, pieceFrom, 1);
        return (2, "currency, puzzle");
    }
}
