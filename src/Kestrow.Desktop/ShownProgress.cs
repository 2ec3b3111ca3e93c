using System.Globalization;
using Kestrow.Monetization.Ads.State.UserData.Model;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;

namespace Kestrow.Desktop;

/// <summary>
/// What a player sees as won, as "shown KEY VALUE" lines: the stored value the disk must hold from the frame that shows
/// it on. A run killed at any moment after a line loses none of them; the kill loops read the lines and then the save.
/// </summary>
public static class ShownProgress
{
    private const string Prefix = "shown ";

    /// <summary>The stored level count and coin balance.</summary>
    public const string CompletedLevelsKey = "Kestrow.CompletedLevels";

    public const string CoinsKey = CurrencyUserDataMigrationSystem.BalanceKey;

    /// <summary>The no-ads purchase, stored as 1 once delivered.</summary>
    public const string AdsDisabledKey = AdsUserDataKeys.AreAdsDisabled;

    public static string Line(string key, int value) => string.Create(CultureInfo.InvariantCulture, $"{Prefix}{key} {value}");

    /// <summary>Reads a line <see cref="Line"/> wrote; false for any other line.</summary>
    public static bool TryRead(string line, out string key, out int value)
    {
        key = "";
        value = 0;
        if (!line.StartsWith(Prefix, StringComparison.Ordinal)) return false;
        var parts = line.Split(' ');
        if (parts.Length != 3 || !int.TryParse(parts[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)) return false;
        key = parts[1];
        return true;
    }

    /// <summary>The coins the wallet holds now.</summary>
    public static int Coins() => BackendService.Instance.GetWallet()!.GetBalance(CurrencyService.GoldCurrencyId);

    /// <summary>
    /// What a level's complete popup shows once it is up: the level as won and the coins with its reward, which the
    /// game pays only when the player continues.
    /// </summary>
    public static IEnumerable<(string Key, int Value)> LevelWon(Contexts contexts) =>
    [
        (CompletedLevelsKey, contexts.game.completedLevels.Value + 1),
        (CoinsKey, Coins() + contexts.game.LevelEndCurrencyOrDefault(0)),
    ];
}
