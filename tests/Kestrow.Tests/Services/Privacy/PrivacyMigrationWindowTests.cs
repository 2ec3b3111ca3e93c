using Kestrow.Services.Privacy;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;

namespace Kestrow.Tests.Services.Privacy;

public sealed class PrivacyMigrationWindowTests
{
    /// <summary>
    /// A publish whose migration-notice window is no window (an end that does not parse, one before the start) greets
    /// no returning player with the notice: the game starts its level, says why once, and marks nothing as shown.
    /// </summary>
    [Theory]
    [InlineData("01/01/2026 00:00:00", "next week")]
    [InlineData("soon", "12/31/2030 00:00:00")]
    [InlineData("12/31/2030 00:00:00", "01/01/2020 00:00:00")]
    public void A_malformed_migration_window_shows_no_notice_and_says_so(string start, string end)
    {
        var data = Directory.CreateTempSubdirectory("kestrow-migration-").FullName;
        RemoteValues.WriteTo(data, ("App_PrivacyPolicyMigrationPopupStartTime", start), ("App_PrivacyPolicyMigrationPopupEndTime", end));
        using var log = new LogCapture(nameof(ShowPrivacyMigrationPopupLoader));
        using var game = GameHarness.Boot(data);

        Assert.True(game.LevelInPlay());
        Assert.Contains("is no window of two dates", Assert.Single(log.Lines));
        Assert.False(global::Kestrow.UserData.Backend.GamePreferences.Store.HasKey(ShowPrivacyMigrationPopupLoader.DisplayedKey));
    }
}
