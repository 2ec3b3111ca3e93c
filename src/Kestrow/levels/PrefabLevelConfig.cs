using System.Text.Json.Serialization;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Platform.Assets;

namespace Kestrow.Levels;

/// <summary>
/// The shipped "Kestrow LevelConfig" asset: rating cadence, ad and bottom-bar thresholds, the repeat cycles, the
/// level-end timings and sounds. The rating cadence is refreshed from remote configuration. The field values are
/// the game's own, so a configuration that cannot be read falls back to a fresh instance.
/// </summary>
public sealed partial class PrefabLevelConfig
{
    [JsonInclude]
    private int _ratePopupLevelStart = 5;

    [JsonInclude]
    private int _ratePopupLevelInterval = 10;

    [JsonInclude]
    private int _minLevelForAds = 3;

    [JsonInclude]
    private int _minLevelForBottomUi = 2;

    [JsonInclude]
    private float _removedLowerLevels = 0.2f;

    [JsonInclude]
    private int _shuffleGroups = 4;

    [JsonInclude]
    private float _winAnimationDuration = 1.4f;

    [JsonInclude]
    private float _failAnimationDuration = 1.0f;

    [JsonInclude]
    private float _winParticlesDelay = 0.4f;

    [JsonInclude]
    private AssetReference _levelCompleteSfx = new(GameSounds.LevelComplete);

    [JsonInclude]
    private AssetReference _levelFailedSfx = new(GameSounds.LevelFailed);

    [JsonInclude]
    private AssetReference _levelCompleteConfettiSfx = new(GameSounds.Confetti);
}
