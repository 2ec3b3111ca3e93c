using Kestrow;
using Kestrow.UserData.Backend;

namespace Vexmoor.Ostrane.DailyRewards.Systems;

/// <summary>Each day's awarded flag is saved at once once written.</summary>
public sealed partial class DailyRewardAwardedUserDataSaveSystem
{
    protected override void Written(GameEntity entity, bool value) => GamePreferences.Save();
}
