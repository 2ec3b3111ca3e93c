using System.Text.Json;
using Kestrow.Core.Serialization;
using Kestrow.Levels.Analytics;
using Kestrow.Levels.Data.Model;

namespace Kestrow.Levels.Service.Model;

/// <summary>
/// The stored form of a play record, the JSON of the <see cref="CurrentLevelMetaData"/> record itself: {"Level", "Type",
/// "Data": {"Fails", "Duration", "Retries", "Skipped", "Hint"}} in this order, numbers and true/false.
/// </summary>
public static class PlayRecordJson
{
    private static readonly JsonSerializerOptions Options = GameJson.Records;

    public static string Write(int level, string type, LevelMetaData data) =>
        JsonSerializer.Serialize(new CurrentLevelMetaData { Level = level, Type = type, Data = data }, Options);

    public static bool TryParse(string? json, out int level, out LevelMetaData data)
    {
        level = 0;
        data = null!;
        if (string.IsNullOrWhiteSpace(json)) return false;
        try
        {
            var stored = JsonSerializer.Deserialize<CurrentLevelMetaData>(json, Options);
            if (stored?.Data is null) return false;
            level = stored.Level;
            data = stored.Data;
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
