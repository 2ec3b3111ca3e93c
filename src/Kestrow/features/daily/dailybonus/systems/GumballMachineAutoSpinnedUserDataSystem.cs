using Kestrow;
using Kestrow.UserData.Persisted;
using Vexmoor.Ostrane.DailyBonus.Model;

namespace Vexmoor.Ostrane.DailyBonus.Systems;

/// <summary>Keeps whether the one automatic gumball spin has happened.</summary>
public sealed class GumballMachineAutoSpinnedUserDataSystem(Contexts contexts) : PersistedValueSystem<DailyBonusEntity, bool>(contexts.dailyBonus,
    PersistedValue.Flag(PersistedStore.Preferences, () => DailyBonusKeys.GumballMachineAutoSpinned),
    ContextValue.Flag(DailyBonusMatcher.GumballMachineAutoSpinned, () => contexts.dailyBonus.isGumballMachineAutoSpinned,
        v => contexts.dailyBonus.isGumballMachineAutoSpinned = v));
