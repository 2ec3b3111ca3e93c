using Kestrow;

namespace Vexmoor.Ostrane.BattlePass;

/// <summary>The level-based start of a pass: a start request on every change of the completed levels, and its condition.</summary>
public static class BattlePassLevelFeatureInstaller
{
    public static BattlePassFeature AddBattlePassLevel(this BattlePassFeature feature, Contexts contexts)
    {
        feature.Add(new TryStartBattlePassOnCompletedLevelsSystem(contexts));
        return feature.AddBattlePassStartCondition(new CanStartBattlePassOnCurrentCondition(contexts));
    }
}
