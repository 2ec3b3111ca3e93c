using System.Text.RegularExpressions;
using Kestrow.Features.EventHub.Views;
using Kestrow.Services.Notifications;
using Kestrow.Tests.Harness;

namespace Kestrow.Tests.Docs;

/// <summary>
/// docs/features.md lists the event hub's tiles and every notification the game plans, in tables a reader can trust:
/// each is compared with what the build declares, so a new tile or notification kind without its line fails here.
/// </summary>
public sealed partial class FeaturesGuideTests
{
    private static readonly string Guide = File.ReadAllText(Path.Combine(SystemTree.RepositoryRoot(), "docs", "features.md"));

    /// <summary>The rows of the table whose header row is <paramref name="header"/>: each row's cells, trimmed.</summary>
    private static List<string[]> Rows(string header)
    {
        var lines = Guide.Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        var start = lines.IndexOf(header);
        Assert.True(start >= 0, $"docs/features.md has no table \"{header}\"");
        return lines.Skip(start + 2).TakeWhile(l => l.StartsWith('|'))
            .Select(l => l.Trim('|').Split('|').Select(c => c.Trim()).ToArray()).ToList();
    }

    private static string Name(string cell) => cell.Trim('`');

    [GeneratedRegex(@"(\d+)(?: to (\d+))?")]
    private static partial Regex Ids();

    [Fact]
    public void The_hub_s_tiles_are_listed_in_the_order_the_hub_shows_them()
    {
        var listed = Rows("| Tile | Feature |").Select(r => Name(r[0])).ToList();

        Assert.Equal(EventHubTiles.All.Select(t => t.Name), listed);
    }

    [Fact]
    public void Every_notification_the_game_plans_is_listed_with_its_place_and_nothing_else_is()
    {
        using var game = GameHarness.Start();
        var declared = NotificationTargets.All.ToDictionary(t => t.Name, t => t.IdsIn(game.Contexts).Order().ToList());
        // "3901 to 3905" is the five ids from the first to the last.
        var listed = Rows("| Place | Notifications | Opens |").ToDictionary(r => Name(r[0]), r => Ids().Matches(r[1])
            .SelectMany(m => m.Groups[2].Success ? Enumerable.Range(int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value) - int.Parse(m.Groups[1].Value) + 1) : [int.Parse(m.Groups[1].Value)])
            .Order().ToList());

        Assert.Equal(declared.Keys.Order(StringComparer.Ordinal), listed.Keys.Order(StringComparer.Ordinal));
        foreach (var (place, ids) in declared) Assert.True(ids.SequenceEqual(listed[place]), $"{place}: the build declares {string.Join(", ", ids)}, the guide lists {string.Join(", ", listed[place])}");
    }
}
