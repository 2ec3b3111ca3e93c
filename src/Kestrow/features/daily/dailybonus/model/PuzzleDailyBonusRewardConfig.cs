using System.Numerics;
using Kestrow;
using Kestrow.Features.Skins.Puzzle.Model;
using Kestrow.Views;
using Kestrow.Views.Icons;

namespace Vexmoor.Ostrane.DailyBonus.Model;

/// <summary>
/// A puzzle piece, or its fallback card when pieces cannot be given yet (before the puzzle start level, with no piece
/// left). Its piece comes from the puzzle collection: the next piece of its sequence, else a random missing one. Its
/// <see cref="Type"/> stays <see cref="RewardType.Puzzle"/>.
/// </summary>
public sealed class PuzzleDailyBonusRewardConfig(CurrencyDailyBonusRewardConfig fallback, string icon = GameIcons.Star) : CurrencyDailyBonusRewardConfig("puzzle")
{
    private CurrencyDailyBonusRewardConfig _fallback = fallback;

    public override RewardType Type => RewardType.Puzzle;

    public override string Id => CanBeUsed() ? base.Id : _fallback.Id;

    public override string Icon => CanBeUsed() ? icon : _fallback.Icon;

    public override int AddAmount
    {
        get => CanBeUsed() ? 1 : _fallback.AddAmount;
        set => base.AddAmount = value;
    }

    public override string GetText() => CanBeUsed() ? "" : _fallback.GetText();

    public bool CanBeUsed()
    {
        var contexts = Contexts.sharedInstance;
        var completed = contexts.game.CompletedLevelsOrDefault(0);
        if (!contexts.config.hasKestrowConfig || completed + 1 < contexts.config.kestrow.PieceCollectStart) return false;
        return Candidate(contexts).IsAvailable;
    }

    private static PuzzleReward Candidate(Contexts contexts) =>
        PuzzleService.TryGetRewardFromSequence(contexts, out var fromSequence) ? fromSequence : PuzzleService.GetRandomReward(contexts);

    public override void Collect(Contexts contexts, Vector2 collectedAt, bool allowAnimation)
    {
        if (!CanBeUsed() || Candidate(contexts) is not { IsAvailable: true } reward)
        {
            _fallback.Collect(contexts, collectedAt, true);
            return;
        }
        contexts.game.ReplacePuzzlePieceReward(reward.Puzzle!, reward.Piece);
        contexts.game.CreateGamePopup("PuzzlePopup", true);
        contexts.game.CreateEntity().AddPuzzlePieceUnlockTracking(TrackingFeatureName);
    }

    public override void InitializeFromConfig(RewardItemConfig config)
    {
        _fallback = (CurrencyDailyBonusRewardConfig)_fallback.Copy();
        _fallback.InitializeFromConfig(config);
    }

    public override RewardItemConfig ConvertToHistoryEntry() =>
        CanBeUsed() ? new RewardItemConfig { Type = RewardType.Puzzle, IntValue = 1 } : base.ConvertToHistoryEntry();
}
