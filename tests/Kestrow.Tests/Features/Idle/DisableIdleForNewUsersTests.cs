/*
 * Checks DisableIdleForNewUsersSystem against fresh contexts and configurations while one
 * in-memory preference store lasts for the whole test. Calling Run twice therefore imitates two
 * launches of the game by the same player, with just the stored decision carried over. The tests
 * read the outcome from the configuration objects, which the system changes in place, and from its
 * key in the store.
 */
using System.Text.Json;
using Kestrow.App.Config;
using Kestrow.Features.Idle.Model;
using Kestrow.Features.Idle.Systems;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;
using Platform.Preferences;

namespace Kestrow.Tests.Features.Idle;

/// <summary>The rule that keeps the idle world closed to players who could not reach it yet when it came on.</summary>
public sealed class DisableIdleForNewUsersTests : IDisposable
{
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };
    /// <summary>
    /// A field initializer runs before the constructor body, so the isolation is in place by the
    /// time _store is installed.
    /// </summary>
    private readonly TestWorld _world = TestWorld.Isolate();
    private readonly InMemoryPreferences _store = new();

    public DisableIdleForNewUsersTests() => GamePreferences.Use(_store);

    public void Dispose() => _world.Dispose();

    private static (global::Kestrow.Contexts Contexts, PrefabIdleConfig Idle, ScriptableKestrowConfig Kestrow) Run(bool rule, int? completed)
    {
        var contexts = new global::Kestrow.Contexts();
        var idle = JsonSerializer.Deserialize<PrefabIdleConfig>("""{ "_minLevelForIdleWorld": 8 }""", Fields)!;
        var kestrow = JsonSerializer.Deserialize<ScriptableKestrowConfig>($$"""{ "_disableIdleForNewUsers": {{(rule ? "true" : "false")}}, "_idleReminderEnabled": true }""", Fields)!;
        contexts.config.ReplaceIdleConfig(idle);
        contexts.config.ReplaceKestrowConfig(kestrow);
        // With null the component is never added, which covers a player who has no
        // completed-levels value at all.
        if (completed is { } c) contexts.game.ReplaceCompletedLevels(c);
        new DisableIdleForNewUsersSystem(contexts).Initialize();
        return (contexts, idle, kestrow);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(7, true)]
    [InlineData(3, false)]
    [InlineData(null, false)]
    public void The_first_run_decides_from_the_completed_levels_and_stores_the_decision(int? completed, bool open)
    {
        var (_, idle, kestrow) = Run(true, completed);

        // The configured minimum is 8, and 7 completed levels already keep it, while 3 or none
        // raise it to int.MaxValue, which no level count can exceed.
        Assert.Equal(open ? 8 : int.MaxValue, idle.MinLevelForIdleWorld);
        Assert.Equal(open, kestrow.IdleReminderEnabled);
        // The fallback of -1 tells a missing key apart from a stored 0, which means closed.
        Assert.Equal(open ? 1 : 0, _store.GetInt(DisableIdleForNewUsersSystem.KEY, -1));
    }

    [Fact]
    public void A_closed_player_stays_closed_on_later_runs_until_the_rule_goes_off_and_tear_down_restores_the_values()
    {
        Run(true, 3);
        // Twenty levels would open the world on a first run, so staying closed shows that the
        // stored 0 outranks the current count.
        var (_, idle, _) = Run(true, 20);
        Assert.Equal(int.MaxValue, idle.MinLevelForIdleWorld);
        Assert.Equal(0, _store.GetInt(DisableIdleForNewUsersSystem.KEY, -1));

        var off = Run(false, 20);
        Assert.Equal(8, off.Idle.MinLevelForIdleWorld);
        Assert.False(_store.HasKey(DisableIdleForNewUsersSystem.KEY));

        // Set up by hand because Run does not return the system, and TearDown needs the same
        // instance that was initialised. The run with the rule off removed the key, so this one
        // decides afresh, and without completed levels it closes.
        var contexts = new global::Kestrow.Contexts();
        var closed = JsonSerializer.Deserialize<PrefabIdleConfig>("""{ "_minLevelForIdleWorld": 8 }""", Fields)!;
        var kestrow = JsonSerializer.Deserialize<ScriptableKestrowConfig>("""{ "_disableIdleForNewUsers": true, "_idleReminderEnabled": true }""", Fields)!;
        contexts.config.ReplaceIdleConfig(closed);
        contexts.config.ReplaceKestrowConfig(kestrow);
        var system = new DisableIdleForNewUsersSystem(contexts);
        system.Initialize();
        Assert.Equal(int.MaxValue, closed.MinLevelForIdleWorld);
        system.TearDown();
        Assert.Equal(8, closed.MinLevelForIdleWorld);
        Assert.True(kestrow.IdleReminderEnabled);
    }
}
