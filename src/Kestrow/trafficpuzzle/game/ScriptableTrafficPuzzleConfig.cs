using System.Text.Json.Serialization;
using Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The shipped mode configuration; its fields and getters are generated. The rules' own values stand here, so a
/// configuration that cannot be read still plays; the booster map is written here too.
/// </summary>
public sealed partial class ScriptableTrafficPuzzleConfig
{
    [JsonInclude] private int _minMatchCount = 3;
    [JsonInclude] private float _carMoveAnimationDurationPerUnit = 0.07f;
    [JsonInclude] private float _carMatchAnimationDuration = 0.3f;
    [JsonInclude] private float _carCollectAnimationDuration = 0.35f;
    [JsonInclude] private float _carMovementBlockedAnimationDuration = 0.25f;
    [JsonInclude] private float _carInitialAppearDelay = 0.04f;
    [JsonInclude] private float _rocketBoosterDashSpeed = 0.05f;
    [JsonInclude] private CameraOffset _cameraOffset = new(420, 300, 40, 40);
    [JsonInclude] private BoosterConfig[] _boosters = [];
    [JsonInclude] private string[] _levels = [];

    private Dictionary<BoosterType, BoosterConfig>? _boosterMap;

    /// <summary>Built on first use from <c>Boosters</c>; a repeated or missing type fails.</summary>
    public BoosterConfig GetBooster(BoosterType type)
    {
        _boosterMap ??= (Boosters ?? []).ToDictionary(b => b.Type);
        return _boosterMap[type];
    }
}
