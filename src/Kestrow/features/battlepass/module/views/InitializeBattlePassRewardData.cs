using Vexmoor.Utils.Localization;

namespace Vexmoor.Ostrane.BattlePass.Views;

/// <summary>What a view needs to show a reward: its name, its count pattern and quantity, its icon and its kind.</summary>
public sealed record InitializeBattlePassRewardData(IText0 NameText, IStaticText1 CountText, int Quantity, string Type, RewardIcon Sprite);
