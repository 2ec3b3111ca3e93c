using System.Numerics;

namespace Vexmoor.Ostrane.BattlePass.Views;

/// <summary>What a grant handler is told: the pass, where the reward's flight starts, its track, and whether it may open a popup.</summary>
public sealed record GrantBattlePassRewardRequest(string BattlePassId, Vector2 Position, bool IsPremium, bool CanOpenPopup);
