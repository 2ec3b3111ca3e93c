using System.Globalization;
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Backend;

namespace Kestrow.Features.LevelModes.EventLevels;

/// <summary>
/// The hand-written part of the claimed flag's systems: each rank's first claim, under the game's name followed by
/// ".EventLevels.Rewards.{rank}.Claimed" (1 or 0), read and written only while the preferences store is installed.
/// </summary>
public sealed partial class EventLevelsRewardClaimedUserDataSystem
{
    public static string Key(int rank) => LevelService.GameName + ".EventLevels.Rewards." + rank.ToString(CultureInfo.InvariantCulture) + ".Claimed";

    public override void Initialize()
    {
        if (GamePreferences.IsInstalled) base.Initialize();
    }

    protected override bool Filter(GameEntity entity) => GamePreferences.IsInstalled && base.Filter(entity);
}
