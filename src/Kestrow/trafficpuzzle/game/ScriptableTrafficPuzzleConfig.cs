using Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The shipped mode configuration; its fields and getters are generated, the booster map is written here.</summary>
public sealed partial class ScriptableTrafficPuzzleConfig
{
    private Dictionary<BoosterType, BoosterConfig>? _boosterMap;

    /// <summary>Built on first use from <c>Boosters</c>; a repeated or missing type fails.</summary>
    public BoosterConfig GetBooster(BoosterType type)
    {
        _boosterMap ??= (Boosters ?? []).ToDictionary(b => b.Type);
        return _boosterMap[type];
    }
}
