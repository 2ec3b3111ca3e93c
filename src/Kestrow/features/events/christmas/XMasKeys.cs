/*
 * Names the preference entries that hold the event's progress. The fixed keys come from GameKey
 * fields, one per suffix, while reward keys are built on each call from the game name and the
 * reward's index. Changing a suffix leaves values stored under the old key unread.
 */
using System.Globalization;
using Kestrow.Levels.Service.Model;

namespace XMas;

/// <summary>The event's stored keys, each under the game's name.</summary>
public static class XMasKeys
{
    public static string EventEndDateTime => EventEndDateTimeOf.Value;
    public static string EventCompleted => EventCompletedOf.Value;
    public static string EventSeen => EventSeenOf.Value;
    public static string Quests => QuestsOf.Value;
    public static string QuestLastTime => QuestLastTimeOf.Value;
    public static string Snowflakes => SnowflakesOf.Value;
    /// <summary>
    /// Index 3 gives the game name followed by ".XMas.Reward.3.State"; the index is the reward's
    /// zero-based track position.
    /// </summary>
    public static string RewardState(int index) => LevelService.GameName + ".XMas.Reward." + index.ToString(CultureInfo.InvariantCulture) + ".State";

    private static readonly GameKey EventEndDateTimeOf = new(".XMas.EventEndDateTime");
    private static readonly GameKey EventCompletedOf = new(".XMas.EventCompleted");
    private static readonly GameKey EventSeenOf = new(".XMas.EventSeen");
    private static readonly GameKey QuestsOf = new(".XMas.Quests");
    private static readonly GameKey QuestLastTimeOf = new(".XMas.Quest.LastTime");
    private static readonly GameKey SnowflakesOf = new(".XMas.Snowflakes");
}
