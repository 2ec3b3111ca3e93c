using Platform.UI;

namespace Vexmoor.Ostrane.BattlePass.Views;

/// <summary>A reward's icon, drawn procedurally: its picture and colour.</summary>
public sealed record RewardIcon(string Icon, Color Color);
