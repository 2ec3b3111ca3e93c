/*
 * Grants lives on top of the current count, while taking the product back changes nothing.
 */
using Kestrow.UserData.Backend;

namespace Kestrow.Monetization.Iap.Model;

/// <summary>The life refill: five lives, and the recharge timer stops.</summary>
public sealed class LifeScriptableIapProduct : ScriptableIapProduct
{
    public const int Lives = 5;

    public override void GrantProduct(Contexts contexts, IBackendService backendService)
    {
        var game = contexts.game;
        // Adds without a cap: 3 lives become 8, and a missing life value counts as 0.
        game.ReplaceLife(game.LifeOrDefault(0) + Lives);
        if (game.hasLifeTimer) game.RemoveLifeTimer();
    }

    public override void Reset(Contexts contexts, IBackendService backendService)
    {
    }
}
