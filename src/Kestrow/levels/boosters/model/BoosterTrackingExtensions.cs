using System.Text;
using Kestrow.Levels.Boss.Model;
using Kestrow.Levels.Service.Model;

namespace Kestrow.Levels.Boosters.Model;

/// <summary>The booster texts of the analytics events and the ad locations of the booster offers.</summary>
public static class BoosterTrackingExtensions
{
    /// <summary>The tracking keys of the boosters, in the order the texts list them.</summary>
    private static readonly (string Id, string Key)[] Keys =
    [
        (BoosterPopupExtensions.ExtraMoves, "move_booster"),
        (BoosterPopupExtensions.ExtraTime, "time_booster"),
        (BoosterPopupExtensions.RemoveGranny, "ufo_booster"),
    ];

    /// <summary>1 for each booster selected for the next level, null for the others, as a JSON object without spaces.</summary>
    public static string GetSelectedBoosters()
    {
        var game = Contexts.sharedInstance.game;
        var selected = game.ConsumeBoostersOrDefault(null);
        return Text(id => selected?.Contains(id) == true ? 1 : null);
    }

    /// <summary>How many of each booster the current attempt used, null where none, as a JSON object without spaces.</summary>
    public static string GetConsumedInLevelBoosters()
    {
        var state = Contexts.sharedInstance.gameState;
        var counts = state.ConsumeBoostersTrackingOrDefault(null);
        return Text(id => counts is not null && counts.TryGetValue(id, out var count) ? count : null);
    }

    /// <summary>One more of <paramref name="id"/> used in the current attempt.</summary>
    public static void TrackBoosterConsumed(Contexts contexts, string id)
    {
        var state = contexts.gameState;
        var counts = state.hasConsumeBoostersTracking ? state.consumeBoostersTracking.Value : new Dictionary<string, int?>();
        counts[id] = counts.TryGetValue(id, out var count) && count is { } n ? n + 1 : 1;
        state.ReplaceConsumeBoostersTracking(counts);
    }

    public static void ResetConsumedBoostersTracker(Contexts contexts) => contexts.gameState.ReplaceConsumeBoostersTracking(new Dictionary<string, int?>());

    /// <summary>"boss" on the boss offer, "yelling_man" on the rescue offer, else empty.</summary>
    public static string GetBoosterPopupAdLocation(Contexts contexts) =>
        (contexts.game.BoosterPopupTypeOrDefault("")) switch
        {
            BossLevel.LevelType => "boss",
            "Freebus" => "yelling_man",
            _ => "",
        };

    public static string GetGrantBoosterRvAdLocation(Contexts contexts, string id) => GetBoosterPopupAdLocation(contexts) + "_" + id + "_popup";

    /// <summary>
    /// The boss number of the next main-track level, counted from the start level (the spend details of the
    /// remove-granny power-up); 0 before the first boss slot.
    /// </summary>
    public static int GetSeperatedTrackCurrentLevel(Contexts contexts) =>
        contexts.config.hasKestrowConfig ? BossSlots.BossNumber(contexts.config.kestrow, LevelService.CompletedLevels + 1) : 0;

    private static string Text(Func<string, int?> value)
    {
        var text = new StringBuilder("{");
        foreach (var (id, key) in Keys)
        {
            if (text.Length > 1) text.Append(',');
            text.Append('"').Append(key).Append("\":").Append(value(id) is { } n ? BoosterPopupExtensions.Decimal(n) : "null");
        }
        return text.Append('}').ToString();
    }
}
