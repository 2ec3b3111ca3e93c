namespace Kestrow.Levels.Service.Model;

/// <summary>The level configuration in use: the Config context's, or the game's own values while none is loaded.</summary>
public static class LevelConfigValues
{
    private static readonly PrefabLevelConfig Shipped = new();

    public static ILevelConfig Of(Contexts contexts) => contexts.config.hasLevelConfig ? contexts.config.level : Shipped;
}
