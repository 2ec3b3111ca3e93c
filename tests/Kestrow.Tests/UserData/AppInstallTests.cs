/*
 * Runs the install date system against an in-memory store and a clock fixed at Launch, then checks
 * the date put into the contexts and the text kept in the store. A usable stored date is kept;
 * anything else is replaced by the current launch, with a log line if a text was there.
 */
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend.Migrations;
using Platform.Preferences;

namespace Kestrow.Tests.UserData;

public sealed class AppInstallTests : IDisposable
{
    private static readonly DateTime Launch = new(2024, 5, 1, 8, 30, 0, DateTimeKind.Utc);

    private readonly InMemoryPreferences _store = new();
    private readonly TestWorld _world;
    private readonly global::Kestrow.Contexts _contexts = new();

    public AppInstallTests() => _world = TestWorld.Isolate().WithPreferences(_store).WithClock(new TestClock(Launch));

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData("yesterday")]
    [InlineData("-5")]
    public void A_first_launch_stores_the_current_utc_ticks_as_decimal_text(string? stored)
    {
        // Null stands for a store without the key. "-5" is a number but lies below the smallest
        // tick count a date can have, so it is replaced like plain text.
        if (stored is not null)
            _store.SetString(AppInstallUserDataSystem.Key, stored);

        new AppInstallUserDataSystem(_contexts).Initialize();

        // The key is spelled out here although the constant wrote it above: renaming the
        // constant's value would lose the install date of existing players, and this assertion
        // would fail.
        Assert.Equal(Launch.Ticks.ToString(), _store.GetString("Ostrane.App.Install"));
        Assert.Equal(Launch, _contexts.app.appInstall.Value);
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData("0", 1)]
    [InlineData("000", 1)]
    [InlineData("yesterday", 1)]
    public void A_stored_date_replaced_by_the_current_launch_has_its_line_and_a_first_launch_none(string? stored, int lines)
    {
        // A stored 0 ticks was replaced with no line.
        using var log = new LogCapture(nameof(AppInstallUserDataSystem));
        // "0" and "000" both parse to zero ticks, which counts as no date but still earns the
        // line.
        if (stored is not null) _store.SetString(AppInstallUserDataSystem.Key, stored);

        new AppInstallUserDataSystem(_contexts).Initialize();

        Assert.Equal(Launch, _contexts.app.appInstall.Value);
        Assert.Equal(lines, log.Lines.Count(line => line.Contains($"Stored install date \"{stored}\"", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_later_launch_keeps_the_stored_moment()
    {
        var firstLaunch = new DateTime(2023, 12, 24, 18, 0, 0, DateTimeKind.Utc);
        _store.SetString("Ostrane.App.Install", firstLaunch.Ticks.ToString());

        new AppInstallUserDataSystem(_contexts).Initialize();

        Assert.Equal(firstLaunch, _contexts.app.appInstall.Value);
        Assert.Equal(firstLaunch.Ticks.ToString(), _store.GetString("Ostrane.App.Install"));
    }
}
