/*
 * Inherits its behaviour from the shared booster product and adds only the product id constant.
 */
using Kestrow.Features.BattlePass.Module.Systems;

namespace Kestrow.Features.Passes.Seasonal.Model;

/// <summary>The Easter pass's token booster.</summary>
public sealed class EasterEventTokenBoosterIapProduct : BattlePassTokensBoosterIapProduct
{
    public const string ProductIdKey = "easter_event_token_booster";
}
