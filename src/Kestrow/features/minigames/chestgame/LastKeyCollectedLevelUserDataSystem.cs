using Kestrow.Levels.Service.Model;

namespace ChestGame;

/// <summary>Stores the level on which the last chest-game key was counted, under the active game's name.</summary>
public sealed partial class LastKeyCollectedLevelUserDataSystem
{
    public static string GameKey => LevelService.GameName + ".ChestGame.LastCollectedLevel";
}
