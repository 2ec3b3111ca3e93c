using System.Text.Json.Serialization;

namespace Kestrow.Features.Challenges.Model;

/// <summary>
/// The shipped "Kestrow ChallengeConfig" asset. The field values are the game's own, so a configuration that cannot
/// be read falls back to a fresh instance. The only-hard experiment switches the two hard settings for the run.
/// </summary>
public sealed partial class PrefabChallengeConfig
{
    [JsonInclude]
    private bool _hardChallengesEnabled = true;

    [JsonInclude]
    private bool _onlyHardChallenges = false;

    [JsonInclude]
    private int _hardChallengeUnlockLevel = 3;

    [JsonInclude]
    private int _previewLevels = 2;

    [JsonInclude]
    private int _challengeDivisionSize = 10;

    [JsonInclude]
    private bool _livesEnabled = true;

    [JsonInclude]
    private int _rechargeSeconds = 1200;

    [JsonInclude]
    private int _maxLifeAmount = 5;

    [JsonInclude]
    private int _levelIncrement = 3;

    [JsonInclude]
    private int _costIncrement = 25;

    [JsonInclude]
    private int _rewardIncrement = 25;

    [JsonInclude]
    private int _endLevelIncrement = 9;

    [JsonInclude]
    private int _endCostIncrement = 100;

    [JsonInclude]
    private int _endRewardIncrement = 150;

    [JsonInclude]
    private List<int> _unlockLevels = new() { 3, 6, 9, 12, 15 };

    [JsonInclude]
    private string _remoteUnlockLevels = "3,6,9,12,15";

    [JsonInclude]
    private List<int> _costs = new() { 50, 75, 100, 125, 150 };

    [JsonInclude]
    private string _remoteCosts = "50,75,100,125,150";

    [JsonInclude]
    private List<int> _rewards = new() { 75, 100, 150, 200, 250 };

    [JsonInclude]
    private string _remoteRewards = "75,100,150,200,250";

    [JsonInclude]
    private bool _doubleRewardActive = false;

    [JsonInclude]
    private float _reducedReward = 1f;

    [JsonInclude]
    private float _reducedFee = 1f;

    [JsonInclude]
    private bool _onlyHardChallengesLimitToNewUsers = false;

    [JsonInclude]
    private bool _removeCoinUnlocks = false;

    [JsonInclude]
    private bool _rvUnlockNextLevel = false;

    [JsonInclude]
    private bool _levelWrapEnabled = true;

    [JsonInclude]
    private int _levelWrapUnlockLevelIncrement = 5;

    [JsonInclude]
    private int _levelWrapCostIncrement = 50;

    [JsonInclude]
    private int _levelWrapRewardIncrement = 40;

    /// <summary>Switches the only-hard mode (every challenge limits moves and time) for this run.</summary>
    public void SetOnlyHardChallengesExperimentEnabled(bool value) => _onlyHardChallenges = value;

    /// <summary>Switches the separate hard tier for this run.</summary>
    public void SetHardChallengesEnabled(bool value) => _hardChallengesEnabled = value;
}
