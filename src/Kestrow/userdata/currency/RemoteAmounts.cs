namespace Kestrow.UserData.Currency;

/// <summary>
/// The one rule for an amount that remote configuration grants (a jackpot card, a daily bonus card, a task's
/// reward): never negative and never above the cap of what it grants, so a bad publish cannot set a balance to
/// 2,147,483,647 or below zero. A refused amount is the caller's to drop, with a line naming it.
/// </summary>
public static class RemoteAmounts
{
    /// <summary>The most coins one remote reward may grant: a hundred times the richest shipped reward.</summary>
    public const int MaxCoins = 100_000;

    /// <summary>The most of any other item (boosters, tickets, lives, pieces, tokens) one remote reward may grant.</summary>
    public const int MaxItems = 1_000;

    /// <summary>The cap of a reward by the id its configuration gives it ("coins" and "GC" are coins).</summary>
    public static int CapOf(string rewardId) => rewardId is "coins" or "GC" ? MaxCoins : MaxItems;

    /// <summary>Why <paramref name="amount"/> of a reward capped at <paramref name="cap"/> is refused; none when it is sound.</summary>
    public static string? Problem(long amount, int cap) =>
        amount < 0 ? $"the amount {amount} is negative"
        : amount > cap ? $"the amount {amount} is above the cap of {cap}"
        : null;
}
