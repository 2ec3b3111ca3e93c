using Platform.UI;

namespace Kestrow.UserData.Currency;

/// <summary>Definition of one secondary currency, as its definition asset gives it.</summary>
public interface ICurrencyDefinition
{
    /// <summary>The currency id, the key of the currency's entity.</summary>
    string Id { get; }

    /// <summary>The currency's name in analytics.</summary>
    string TrackingId { get; }

    /// <summary>Localisation key of the currency's name.</summary>
    string LocaKey { get; }

    /// <summary>Localisation key of the reward text.</summary>
    string RewardLocaKey { get; }

    /// <summary>The amount of a player who has never stored one.</summary>
    int InitialAmount { get; }

    Sprite Icon { get; }
}
