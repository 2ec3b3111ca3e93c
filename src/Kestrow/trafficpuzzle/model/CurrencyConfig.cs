
namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>One currency's icon.</summary>
public sealed record CurrencyConfig(CurrencyType Type, string Icon, Platform.UI.Color Tint);
