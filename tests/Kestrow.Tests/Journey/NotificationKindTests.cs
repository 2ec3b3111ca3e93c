using System.Reflection;
using Kestrow.Features.Challenges;
using Kestrow.Features.Idle.Systems;
using Kestrow.Features.MiniGames.BoosterJackpot;
using Kestrow.Features.Passes.ParkingPermit;
using Kestrow.Services.Notifications;

namespace Kestrow.Tests.Journey;

/// <summary>
/// Every kind of notification the game plans points at a place, so a click on its toast (or a launch by it) opens
/// that place; the journey's notification rows then click each one's toast (they come from the same targets). The
/// kinds are read from the game: the ids its features declare for their notifications, and the parking permit's list.
/// </summary>
public sealed class NotificationKindTests
{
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

    [Fact]
    public void Every_notification_the_game_plans_has_a_place_to_open()
    {
        var ids = DeclaredIds().ToList();
        // The scan finds the kinds it should: the island's, the jackpot's, the lives'.
        Assert.Contains(ids, i => i.Id == IdleReadyToCollectNotificationsSystem.NotificationId);
        Assert.Contains(ids, i => i.Id == BoosterJackpotReadyForClaimNotificationSystem.NotificationId);
        Assert.Contains(ids, i => i.Id == LifeReadyNotificationSystem.LivesFullId);
        var without = ids.Where(i => NotificationTargets.For(new LocalNotification { Id = i.Id }) is null).Select(i => $"{i.Name} ({i.Id})").ToList();
        Assert.True(without.Count == 0, "notifications that open nothing: " + string.Join(", ", without));
    }

    [Fact]
    public void No_two_places_claim_one_notification()
    {
        var twice = NotificationTargets.All.SelectMany(t => t.Ids.Select(id => (id, t.Name))).GroupBy(p => p.id).Where(g => g.Count() > 1)
            .Select(g => $"{g.Key}: {string.Join(", ", g.Select(p => p.Name))}").ToList();
        Assert.True(twice.Count == 0, "one notification, two places: " + string.Join("; ", twice));
    }
}
