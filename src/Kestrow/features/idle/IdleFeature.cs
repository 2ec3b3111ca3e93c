/*
 * Composes the idle island from separate systems that share state only through the entities and
 * components of the contexts. The constructor merely registers them, and the order of its Add
 * calls is the order they run in. Moving a line can therefore make a system read a value before it
 * is recomputed for the frame.
 */
using Kestrow.Features.Idle.Systems;
using Varnix;

namespace Kestrow.Features.Idle;

/// <summary>
/// The idle island's systems in their order: the save is loaded and the world generated first, then the paid
/// upgrades, the derived structure state, income and collection, experience, the world's opening and closing and
/// its islands. One system's output is often the next one's trigger within the same frame.
/// </summary>
public sealed class IdleFeature : Feature
{
    public IdleFeature(Contexts contexts)
    {
        Add(new IdleUserDataLoadedSystem(contexts));
        Add(new TotalIdleCollectUserDataSystem(contexts));
        Add(new InitializeExtendedIdleConfigSystem());
        // Adds the island and area identities from which the save systems below take their record
        // keys.
        Add(new IdleInitializeIslandsSystem(contexts));
        Add(new IdleUserDataMigrationSystem(contexts));
        Add(new IdleInitializeButtonBlockersSystem(contexts));
        // The unlock, unlock-seen and last-collected components are declared with LoadAtStart off,
        // so their values come from the record loaded whole above, not from these systems.
        Add(new IdleIslandUnlockedUserDataSystem(contexts));
        Add(new IdleIslandUnlockSeenUserDataSystem(contexts));
        Add(new IdleAreaLastCollectedUserDataSystem(contexts));
        Add(new IdleBuildingLevelUserDataSystem(contexts));
        Add(new IdleDecorationLevelUserDataSystem(contexts));
        Add(new IdleIslandUpgradeLevelUserDataSystem(contexts));
        Add(new IdleDecorationAdsWatchedUserDataSystem(contexts));
        Add(new IdleLevelAndExperienceLoadedSystem(contexts));
        Add(new IdleUpgradeStructureWithCurrencySystem(contexts));
        Add(new IdleUpgradeStructureWithAdsSystem(contexts));
        Add(new IdleUpgradeStructureWithLevelsSystem(contexts));
        Add(new IdleUpgradeStructureSystem(contexts));
        Add(new IdleStructureConfigSystem(contexts));
        Add(new IdleStructureCurrencyCostsSystem(contexts));
        Add(new IdleStructureLevelCostsSystem(contexts));
        Add(new IdleStructureCurrencyGainSystem(contexts));
        Add(new IdleStructureAdCostsSystem(contexts));
        Add(new IdleAreaCurrencyGainSystem(contexts));
        Add(new IdleStructureUnlockableSystem(contexts));
        // Collection precedes the collect time, which precedes the ready flag, so an area just
        // collected gets its new time before its readiness is judged. The collect request lasts
        // only until the end of the frame.
        Add(new IdleAreaCollectSystem(contexts));
        Add(new IdleCollectTimeSystem(contexts));
        Add(new IdleReadyToCollectSystem(contexts));
        Add(new IdleExperienceFromUpgradeSystem(contexts));
        Add(new IdleReadyToCollectNotificationsSystem(contexts));
        // Stands after the system that grants experience for upgrades, because a gain is an entity
        // destroyed at the end of the frame and must be counted before then.
        Add(new IdleGainExperienceSystem(contexts));
        Add(new IdleLevelUpSystem(contexts));
        Add(new IdleStructureLockedSystem(contexts));
        Add(new IdleStructureMaxedSystem(contexts));
        Add(new IdleStructureUpgradableSystem(contexts));
        Add(new IdleOpenWorldSystem(contexts));
        Add(new IdleCloseWorldSystem(contexts));
        Add(new IdleIslandLoadSystem(contexts));
        Add(new IdleIslandUnloadSystem(contexts));
        Add(new IdleIslandLevelUnlockSystem(contexts));
        Add(new IdleIslandCameraLineSystem(contexts));
        Add(new IdleUserPropertySystem(contexts));
    }
}
