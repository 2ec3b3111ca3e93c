using Kestrow;
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Backend;
using Varnix;

namespace ChestStreak.Systems;

/// <summary>A player who starts with the streak switched on and no level completed is a new player for good.</summary>
public sealed class PlayerEligibleSystem(Contexts contexts) : IInitializeSystem
{
    public const string KEY = "ChestStreak.PlayerEligible";

    public void Initialize()
    {
        if (!contexts.config.chestStreak.Enabled) return;
        if (LevelService.CompletedLevels == 0) GamePreferences.Store.SetInt(KEY, 1);
        contexts.game.isChestStreakPlayerEligible = GamePreferences.Store.GetInt(KEY, 0) == 1;
    }
}
