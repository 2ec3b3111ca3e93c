using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Kestrow.Core.Serialization;

/// <summary>
/// The JSON forms of the game's stored records and shipped data, in one place: public fields and properties by name,
/// numbers as numbers, compact unless said otherwise. The records named on <see cref="GameJsonContext"/> are read and
/// written by generated code; any other type (a record of a generic store, the shape a remote value is read into)
/// falls back to reflection under the same options.
/// </summary>
public static class GameJson
{
    /// <summary>Stored records and shipped data.</summary>
    public static readonly JsonSerializerOptions Records = Make(indented: false, lenient: false);

    /// <summary>The same, indented for a file a person may open (the notification store).</summary>
    public static readonly JsonSerializerOptions IndentedRecords = Make(indented: true, lenient: false);

    /// <summary>The same, reading hand-edited data: comments and trailing commas are passed over.</summary>
    public static readonly JsonSerializerOptions Lenient = Make(indented: false, lenient: true);

    private static JsonSerializerOptions Make(bool indented, bool lenient)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indented,
            TypeInfoResolver = JsonTypeInfoResolver.Combine(GameJsonContext.Default, new DefaultJsonTypeInfoResolver()),
        };
        if (lenient)
        {
            options.AllowTrailingCommas = true;
            options.ReadCommentHandling = JsonCommentHandling.Skip;
        }
        options.MakeReadOnly();
        return options;
    }
}

/// <summary>The records of <see cref="GameJson"/> that are read and written by generated code.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(global::Kestrow.Levels.Service.Model.PlayRecordJson.Stored), TypeInfoPropertyName = "PlayRecord")]
[JsonSerializable(typeof(LevelInfo))]
[JsonSerializable(typeof(Services.Notifications.LocalNotificationsManager.Stored), TypeInfoPropertyName = "StoredNotifications")]
[JsonSerializable(typeof(global::Kestrow.Monetization.Ads.Model.AggregatedRevenueData))]
[JsonSerializable(typeof(global::ScavengerHunt.Systems.HuntData))]
[JsonSerializable(typeof(global::Kestrow.Features.Daily.Quests.Systems.DailyQuestStore.DailyQuestJson))]
[JsonSerializable(typeof(global::Kestrow.Features.Daily.Quests.Systems.DailyQuestStore.StateJson))]
[JsonSerializable(typeof(global::Kestrow.Features.Daily.Quests.Model.QuestVersion))]
[JsonSerializable(typeof(Features.MiniGames.GoldenCar.GoldenCarCollectedStore.Record), TypeInfoPropertyName = "GoldenCarRecord")]
[JsonSerializable(typeof(global::Kestrow.Features.MiniGames.BoosterJackpot.Model.BoosterJackpotData))]
internal sealed partial class GameJsonContext : JsonSerializerContext;
