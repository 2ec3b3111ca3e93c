using Kestrow.Features.Idle.Model;

namespace Kestrow.Features.Idle.Systems;

/// <summary>The experience a structure level gives.</summary>
public static class IdleExperience
{
    public static int Of(Contexts contexts, IdleStructureConfig? config)
    {
        var extended = contexts.config.hasKestrowConfig && contexts.config.kestrow.UseExtendedIdle;
        return config switch
        {
            IdleExtendedBuildingLevelConfig e when extended => e.ExperienceGain,
            null => 0,
            _ => config.Experience,
        };
    }

    /// <summary>
    /// Turns <paramref name="experience"/> gathered from <paramref name="level"/> into levels. A requirement of 0 (an
    /// empty table or a zero entry) ends the climb, so a bad table can never hang the game.
    /// </summary>
    public static (int Level, int Experience, int Passed) Climb(int[]? table, int level, int experience)
    {
        var passed = 0;
        while (IdleService.RequiredExperience(table, level) is var required && required > 0 && experience >= required)
        {
            experience -= required;
            level++;
            passed++;
        }
        return (level, experience, passed);
    }
}
