using System.Reflection;
using Kestrow.Features.Challenges;
using Kestrow.Features.Idle.Systems;
using Kestrow.Features.MiniGames.BoosterJackpot.Systems;
using Kestrow.Features.Passes.ParkingPermit.Systems;
using Kestrow.Services.Notifications;
using Kestrow.Tests.Harness;

namespace Kestrow.Tests.Journey;

/// <summary>
/// Every kind of notification the game plans points at a place, so a click on its toast (or a launch by it) opens
/// that place; the journey's notification rows then click each one's toast (they come from the same targets). The
/// kinds are read from the game: the ids its features declare for their notifications, the parking permit's list,
/// and the lists the shipped pass configurations give their passes' notifications.
/// </summary>
public sealed class NotificationKindTests
{
    /// <summary>The ids of the notifications the shipped configuration files list (each pass's "NotificationsList"), with the file's name.</summary>
    private static IEnumerable<(string Name, int Id)> ConfiguredIds()
    {
        foreach (var path in Directory.EnumerateFiles(Path.Combine(AppHarness.AssetsFolder(), "config"), "*.json"))
        {
            using var file = File.OpenRead(path);
            using var document = System.Text.Json.JsonDocument.Parse(file);
            foreach (var list in Lists(document.RootElement))
            {
                foreach (var notification in list.EnumerateArray())
                {
                    if (notification.TryGetProperty("ID", out var id)) yield return ($"{Path.GetFileNameWithoutExtension(path)}: {notification.GetProperty("TrackingID").GetString()}", id.GetInt32());
                }
            }
        }

        static IEnumerable<System.Text.Json.JsonElement> Lists(System.Text.Json.JsonElement element) => element.ValueKind switch
        {
            System.Text.Json.JsonValueKind.Object => element.EnumerateObject()
                .SelectMany(p => p.Name == "NotificationsList" && p.Value.ValueKind == System.Text.Json.JsonValueKind.Array ? [p.Value] : Lists(p.Value)),
            System.Text.Json.JsonValueKind.Array => element.EnumerateArray().SelectMany(Lists),
            _ => [],
        };
    }

    /// <summary>The notification ids the game declares: an integer constant named for a notification, or named an id in a type named for one.</summary>
    private static IEnumerable<(string Name, int Id)> DeclaredIds()
    {
        foreach (var type in typeof(NotificationTargets).Assembly.GetTypes())
        {
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                if (!field.IsLiteral || field.FieldType != typeof(int)) continue;
                var named = field.Name.Contains("NotificationId", StringComparison.Ordinal)
                    || type.Name.Contains("Notification", StringComparison.Ordinal) && field.Name.EndsWith("Id", StringComparison.Ordinal);
                if (named) yield return ($"{type.Name}.{field.Name}", (int)field.GetRawConstantValue()!);
            }
        }
        foreach (var (id, title, _) in HalloweenPassNotificationsSystem.Notifications) yield return (title, id);
    }

    /// <summary>Both checks read the targets of a booted game, whose passes have their configurations loaded.</summary>
    [Fact]
    public void Every_notification_the_game_plans_has_one_place_to_open()
    {
        using var game = GameHarness.Start();
        var contexts = game.Contexts;
        var ids = DeclaredIds().Concat(ConfiguredIds()).ToList();
        // The scan finds the kinds it should: the island's, the jackpot's, the lives', the summer pass's.
        Assert.Contains(ids, i => i.Id == IdleReadyToCollectNotificationsSystem.NotificationId);
        Assert.Contains(ids, i => i.Id == BoosterJackpotReadyForClaimNotificationSystem.NotificationId);
        Assert.Contains(ids, i => i.Id == LifeReadyNotificationSystem.LivesFullId);
        Assert.Contains(ids, i => i.Name.StartsWith("SummerEventConfig", StringComparison.Ordinal));
        var without = ids.Where(i => NotificationTargets.For(contexts, new LocalNotification { Id = i.Id }) is null).Select(i => $"{i.Name} ({i.Id})").ToList();
        Assert.True(without.Count == 0, "notifications that open nothing: " + string.Join(", ", without));

        var twice = NotificationTargets.All.SelectMany(t => t.IdsIn(contexts).Select(id => (id, t.Name))).GroupBy(p => p.id).Where(g => g.Count() > 1)
            .Select(g => $"{g.Key}: {string.Join(", ", g.Select(p => p.Name))}").ToList();
        Assert.True(twice.Count == 0, "one notification, two places: " + string.Join("; ", twice));
    }
}
