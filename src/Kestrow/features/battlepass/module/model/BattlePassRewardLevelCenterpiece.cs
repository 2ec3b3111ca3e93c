using Platform.UI;

namespace Kestrow.Features.BattlePass.Module.Model;

/// <summary>The colours of a level's number view in each of its states.</summary>
public sealed record BattlePassRewardLevelCenterpiece(
    Color LockedBackgroundColor,
    Color LockedTextColor,
    Color ClaimableBackgroundColor,
    Color ClaimableTextColor,
    Color UnlockedBackgroundColor,
    Color UnlockedTextColor);
