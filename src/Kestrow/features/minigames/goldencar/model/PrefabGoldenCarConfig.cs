using System.Text.Json.Serialization;

namespace Kestrow.Features.MiniGames.GoldenCar.Model;

/// <summary>The shipped "GoldenCarConfig": the golden car's levels, bonus, popup timing and the mystery car's drop tables.</summary>
public sealed partial class PrefabGoldenCarConfig : IJsonOnDeserialized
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

    // Each table is parsed from its text when the text changes, so a remote refresh of the text takes effect (the
    // tables were parsed once at start, before any remote value arrived). A text that is blank, does not parse, grants
    // what no reward may or weighs nothing keeps the table it had: at first the shipped one, parsed as the shipped
    // texts are read, so a remote text refused before any table was asked for still leaves the shipped table.
    private (string? Text, RewardDropRateData Table) _beforeThreshold, _beforeThresholdWithMaxLives, _afterThreshold, _afterThresholdWithMaxLives;

    void IJsonOnDeserialized.OnDeserialized()
    {
        _ = DropRatesBeforeThresholdLevel;
        _ = DropRatesBeforeThresholdLevelWithMaxLives;
        _ = DropRatesAfterThresholdLevel;
        _ = DropRatesAfterThresholdLevelWithMaxLives;
    }

    public RewardDropRateData DropRatesBeforeThresholdLevel { get => Table(ref _beforeThreshold, DropRatesBeforeThresholdLevelJSON); set => _beforeThreshold = (DropRatesBeforeThresholdLevelJSON, value); }

    public RewardDropRateData DropRatesBeforeThresholdLevelWithMaxLives { get => Table(ref _beforeThresholdWithMaxLives, DropRatesBeforeThresholdLevelWithMaxLivesJSON); set => _beforeThresholdWithMaxLives = (DropRatesBeforeThresholdLevelWithMaxLivesJSON, value); }

    public RewardDropRateData DropRatesAfterThresholdLevel { get => Table(ref _afterThreshold, DropRatesAfterThresholdLevelJSON); set => _afterThreshold = (DropRatesAfterThresholdLevelJSON, value); }

    public RewardDropRateData DropRatesAfterThresholdLevelWithMaxLives { get => Table(ref _afterThresholdWithMaxLives, DropRatesAfterThresholdLevelWithMaxLivesJSON); set => _afterThresholdWithMaxLives = (DropRatesAfterThresholdLevelWithMaxLivesJSON, value); }

    private static RewardDropRateData Table(ref (string? Text, RewardDropRateData Table) cache, string text)
    {
        if (!ReferenceEquals(cache.Text, text)) cache = (text, GoldenCarInitSystem.Parse(text, cache.Table));
        return cache.Table;
    }

    /// <summary>The debug console's switches of the mystery variant, for this run; a later remote refresh sets them again.</summary>
    public void SwitchMysteryCar(bool enabled, bool rewardForFree)
    {
        _mysteryCarEnabled = enabled;
        _mysteryCarRewardForFree = rewardForFree;
    }

    /// <summary>The debug console's switch of the popups' turning car, for this run; a later remote refresh sets it again.</summary>
    public void SwitchRenderTexture(bool enabled) => _useRenderTextureInGoldenPopup = enabled;
}
