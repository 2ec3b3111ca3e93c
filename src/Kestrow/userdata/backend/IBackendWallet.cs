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
}
