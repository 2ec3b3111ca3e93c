using System.Text.Json.Serialization;
using Kestrow.Features.MiniGames.Rewards.Model;
using Kestrow.Views.AssetCatalog;
using Platform.Assets;
using Platform.UI;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Model;

/// <summary>
/// The shipped "BoosterJackpotConfig": the feature switch, unlock level and colours as fields; the default stages
/// and rewards in the text asset "BoosterJackpot Default" beside it; the rewards catalog is the game's own.
/// </summary>
public sealed partial class PrefabBoosterJackpotConfig
{
    public const string DefaultDataAsset = "BoosterJackpot Default";

    [JsonInclude]
    private bool _enabled = true;

    [JsonInclude]
    private int _unlockLevel = 6;

    [JsonInclude]
    private string _remoteBoosterJackpotConfig = "";

    [JsonInclude]
    private int _readyForClaimNotificationMidnightOffsetHours = 9;

    [JsonInclude]
    private Color _levelTextColor = Color.FromHex("#FFFFFF");

    [JsonInclude]
    private Color _textReachedColor = Color.FromHex("#FFE082");

    [JsonInclude]
    private Color _goldTextColor = Color.FromHex("#7A4B00");

    [JsonInclude]
    private Color _goldLightColor = Color.FromHex("#FFD54F");

    [JsonInclude]
    private Color _greyLightColor = Color.FromHex("#B0BEC5");

    private string? _defaultText;

    /// <summary>The text of the shipped default asset; empty (with an error in the log) when it is missing.</summary>
    public string DefaultBoosterJackpotConfig => _defaultText ??= LoadDefault();

    public RewardsCatalog RewardsCatalog => RewardsCatalog.Shipped;

    /// <summary>Replaces the default text (tools and tests).</summary>
    public void SetDefaultText(string text) => _defaultText = text;

    private static string LoadDefault()
    {
        if (Assets.Load<TextAsset>(true, DefaultDataAsset) is { } asset) return asset.Text;
        Platform.Logging.Log.For(nameof(PrefabBoosterJackpotConfig)).Error($"The booster jackpot's default data \"{DefaultDataAsset}\" is missing.");
        return "";
    }
}
