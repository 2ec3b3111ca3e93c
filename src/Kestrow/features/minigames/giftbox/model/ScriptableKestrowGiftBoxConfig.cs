/*
 * Holds the gift box settings, with defaults that stand until JSON supplies others; JsonInclude
 * opts the private fields in to that.
 */
using System.Numerics;
using System.Text.Json.Serialization;
using Kestrow.Views.Icons;

namespace Kestrow.Features.MiniGames.GiftBox.Model;

/// <summary>The shipped "Kestrow GiftBoxConfig"; the game's own values apply where the file is missing.</summary>
public sealed partial class ScriptableKestrowGiftBoxConfig
{
    [JsonInclude]
    private bool _enableGiftBoxes = true;

    [JsonInclude]
    private int _tapsToOpen = 3;

    [JsonInclude]
    private int _levelStart = 4;

    [JsonInclude]
    private int _levelInterval = 5;

    [JsonInclude]
    private string _currencyRewardIcon = GameIcons.Coin;

    [JsonInclude]
    private Vector3 _tapToCollectCameraOffset = new(0, 0, 2);

    [JsonInclude]
    private int _currencyRewardMin = 100;

    /// <summary>
    /// Exclusive bound of the draw: 100 to 259, rounded down to fifties, gives 100, 150, 200 or 250
    /// coins.
    /// </summary>
    [JsonInclude]
    private int _currencyRewardMax = 260;
}
