using System.Globalization;
using Kestrow.Levels.Service.Model;

namespace XMas;

/// <summary>The event's stored keys, each under the game's name.</summary>
public static class XMasKeys
{
    public static string EventEndDateTime => LevelService.GameName + ".XMas.EventEndDateTime";
    public static string EventCompleted => LevelService.GameName + ".XMas.EventCompleted";
    public static string EventSeen => LevelService.GameName + ".XMas.EventSeen";
    public static string Quests => LevelService.GameName + ".XMas.Quests";
    public static string QuestLastTime => LevelService.GameName + ".XMas.Quest.LastTime";
    public static string Snowflakes => LevelService.GameName + ".XMas.Snowflakes";
    public static string RewardState(int index) => LevelService.GameName + ".XMas.Reward." + index.ToString(CultureInfo.InvariantCulture) + ".State";
}
