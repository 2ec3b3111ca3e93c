using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.Passes.ParkingPermit.Systems;

/// <summary>Premium owned, as 1 or 0.</summary>
public sealed class ParkingPermitPremiumClaimedUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, bool>(contexts.game,
    PersistedValue.Flag(PersistedStore.Preferences, ParkingPermitKeys.PremiumClaimed),
    ContextValue.Flag(GameMatcher.ParkingPermitBattlePassPremiumClaimed, () => contexts.game.isParkingPermitBattlePassPremiumClaimed,
        v => contexts.game.isParkingPermitBattlePassPremiumClaimed = v));
