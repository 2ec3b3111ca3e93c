using System.Text.Json.Serialization;
using Platform.UI;

namespace Kestrow.Puzzle.Damage.Model;

/// <summary>
/// The shipped "DamageCarConfig": damaged cars are on, with the health the level assets give; the random pick of
/// damaged cars is off (start level 0). A repaired car comes back whole, with the bar's full three points and no smoke;
/// the bar turns from green to red.
/// </summary>
public sealed partial class PrefabDamageCarConfig
{
    [JsonInclude]
    private bool _enabled = true;

    [JsonInclude]
    private int _healthAfterRepair = 3;

    [JsonInclude]
    private int _randomizerStartLevel;

    [JsonInclude]
    private int _randomizerLevelInterval;

    [JsonInclude]
    private int _randomSeed = 7;

    [JsonInclude]
    private IReadOnlyList<LevelRandomData> _levelGenerateData = [new(1, 2), new(2, 1)];

    [JsonInclude]
    private int _maxCarHealth = 3;

    [JsonInclude]
    private IReadOnlyList<HealthColorData> _hpBarColorState =
    [
        new(0, Color.FromHex("#E53935")), new(1, Color.FromHex("#F4511E")), new(2, Color.FromHex("#FDD835")),
        new(3, Color.FromHex("#7CB342")), new(4, Color.FromHex("#43A047")), new(5, Color.FromHex("#2E7D32")),
    ];
}
