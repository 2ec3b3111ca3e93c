using Platform.UI;

namespace Kestrow.Features.BattlePass.Module.Model;

/// <summary>The colours of a reward (or level number) in each of its states.</summary>
public sealed record BattlePassRewardLevelColors(
    Color LockedBackgroundColor,
    Color LockedTextColor,
    Color ClaimableBackgroundColor,
    Color ClaimableTextColor,
    Color UnlockedBackgroundColor,
    Color UnlockedTextColor);
