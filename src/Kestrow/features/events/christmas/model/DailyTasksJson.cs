/*
 * Turns the day's tasks into JSON text and back through private records, so the stored names and
 * the numeric quest type follow these records and not DailyTask.
 */
using System.Text.Json;
using Kestrow.Features.Daily.Quests.Model;

namespace XMas.Model;

/// <summary>The day's tasks as the store keeps them: {"DailyTasks":[{"Key","Type","Progress","Target","Collected"}, …]}.</summary>
public static class DailyTasksJson
{
    private sealed record StoredTask(string Key, int Type, int Progress, int Target, bool Collected);

    private sealed record StoredTasks(StoredTask[] DailyTasks);

    public static string Write(DailyTask[] tasks) =>
        JsonSerializer.Serialize(new StoredTasks(tasks.Select(t => new StoredTask(t.Key ?? "", (int)t.Type, t.Progress, t.Target, t.Collected)).ToArray()));

    public static bool TryRead(string text, out DailyTask[] tasks)
    {
        tasks = [];
        try
        {
            // Text such as null or {} parses without an exception yet holds no task array, so it
            // is refused just as malformed JSON is.
            if (JsonSerializer.Deserialize<StoredTasks>(text) is not { DailyTasks: { } stored }) return false;
            tasks = stored.Select(t => new DailyTask { Key = t.Key ?? "", Type = (QuestType)t.Type, Progress = t.Progress, Target = t.Target, Collected = t.Collected }).ToArray();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
