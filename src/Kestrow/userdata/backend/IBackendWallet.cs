namespace Kestrow.UserData.Backend;

/// <summary>The player's currency balances and total spending, persisted through the user data.</summary>
public interface IBackendWallet
{
    /// <summary>Called with the currency id and its new balance after every change and every load.</summary>
    Action<string, int>? OnBalanceChanged { get; set; }

    void Update();

    void Initialize();

    void LoadWallet();

    bool TryTakeCurrency(string id, int quantity);

    void AddCurrency(string id, int quantity);

    int GetBalance(string id);

    /// <summary>
    /// Stores the balance of <paramref name="id"/> as if <paramref name="amount"/> (what <paramref name="source"/> shows
    /// the player as won, not paid yet) were already credited, without crediting it: a game killed before the payment
    /// starts again with it, once. Every later write of the balance keeps it until <see cref="SettleAhead"/>; a second
    /// call for the same source replaces its amount.
    /// </summary>
    void StoreAhead(string id, string source, int amount);

    /// <summary>What <paramref name="source"/> stored ahead is being paid (or is no longer due): the balance is stored without it.</summary>
    void SettleAhead(string source);
}
