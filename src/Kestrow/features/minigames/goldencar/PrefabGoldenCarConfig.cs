using System.Text.Json.Serialization;

/// <summary>The shipped "GoldenCarConfig": the golden car's levels, bonus, popup timing and the mystery car's drop tables.</summary>
public sealed partial class PrefabGoldenCarConfig
{
    [JsonInclude]
    private bool _enabled;

    [JsonInclude]
    private int _minLevelForMainTrack = 12;

    [JsonInclude]
    private int _coinMultiplayerAmount = 50;

    [JsonInclude]
    private int _carCountLimitForPopup = 3;

    [JsonInclude]
    private float _popupDelayAppearing = 0.5f;

    [JsonInclude]
    private int _thresholdLevel = 30;

    [JsonInclude]
    private string _dropRatesBeforeThresholdLevelJSON = "";

    [JsonInclude]
    private string _dropRatesBeforeThresholdLevelWithMaxLivesJSON = "";

    [JsonInclude]
    private string _dropRatesAfterThresholdLevelJSON = "";

    [JsonInclude]
    private string _dropRatesAfterThresholdLevelWithMaxLivesJSON = "";

    public RewardDropRateData DropRatesBeforeThresholdLevel { get; set; }

    public RewardDropRateData DropRatesBeforeThresholdLevelWithMaxLives { get; set; }

    public RewardDropRateData DropRatesAfterThresholdLevel { get; set; }

    public RewardDropRateData DropRatesAfterThresholdLevelWithMaxLives { get; set; }

    /// <summary>The debug console's switches of the mystery variant, for this run; a later remote refresh sets them again.</summary>
    public void SwitchMysteryCar(bool enabled, bool rewardForFree)
    {
        _mysteryCarEnabled = enabled;
        _mysteryCarRewardForFree = rewardForFree;
    }
}
