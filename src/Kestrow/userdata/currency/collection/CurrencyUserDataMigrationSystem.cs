using Kestrow.UserData.Backend;
using Kestrow.UserData.Backend.Migrations;
using Varnix;

namespace Kestrow.UserData.Currency.Collection;

/// <summary>
/// Moves the coin balance and spending of older installs to their per-currency keys, gives a new player a
/// stored balance of 0, loads the wallet and marks both keys important.
/// </summary>
public sealed class CurrencyUserDataMigrationSystem : IInitializeSystem
{
    public const string BalanceKey = "Game.Currency.GC";
    public const string SpentKey = "Game.CurrencySpent.GC";

    public void Initialize()
    {
        PrefsToPrefsMigration.MigrateInts(new Dictionary<string, string>
        {
            ["Game.Currency"] = BalanceKey,
            ["Game.CurrencySpent"] = SpentKey,
        });
        var userData = BackendService.Instance.GetUserData()
            ?? throw new InvalidOperationException("The currency keys were migrated before the backend registered its user data.");
        PrefsToCloudMigration.MigrateInts(userData, [BalanceKey, SpentKey]);
        userData.SetDefaultInt(BalanceKey, 0);
        BackendService.Instance.GetWallet()!.LoadWallet();
        userData.MarkImportant(BalanceKey);
        userData.MarkImportant(SpentKey);
    }
}
