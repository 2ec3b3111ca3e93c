/*
 * Carries one currency's id, texts, starting amount and icon, filled either from JSON through the
 * private fields or by the constructor with arguments, which leaves both localisation keys empty.
 */
using System.Text.Json.Serialization;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Platform.UI;

namespace Kestrow.UserData.Currency;

// The fields are written by the asset loader from the shipped file, never by code.
#pragma warning disable CS0649

/// <summary>A secondary currency's definition asset, listed by the currency configuration.</summary>
public sealed class ScriptableCurrencyDefinition : ICurrencyDefinition
{
    [JsonInclude]
    private string _id = "";

    [JsonInclude]
    private string _trackingId = "";

    [JsonInclude, Localized]
    private string _rewardLocaKey = "";

    [JsonInclude, Localized]
    private string _locaKey = "";

    [JsonInclude]
    private int _initialAmount;

    [JsonInclude]
    private Sprite? _icon;

    /// <summary>
    /// The JSON serializer creates the object through this constructor, then fills the fields
    /// marked JsonInclude.
    /// </summary>
    public ScriptableCurrencyDefinition()
    {
    }

    public ScriptableCurrencyDefinition(string id, int initialAmount, string? trackingId = null)
    {
        _id = id;
        // Only null falls back to the id: id "gem" without a tracking id is tracked as "gem".
        _trackingId = trackingId ?? id;
        _initialAmount = initialAmount;
    }

    public string Id => _id;

    public string TrackingId => _trackingId;

    public string LocaKey => _locaKey;

    public string RewardLocaKey => _rewardLocaKey;

    public int InitialAmount => _initialAmount;

    /// <summary>
    /// A missing icon becomes a circle sprite named after the id on first read and is kept, so
    /// later reads return the same sprite.
    /// </summary>
    public Sprite Icon => _icon ??= new Sprite(_id) { Icon = GameIcons.Circle };

    public override string ToString() => _id;
}
