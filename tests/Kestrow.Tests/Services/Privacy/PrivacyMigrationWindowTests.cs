using Kestrow.Services.Privacy;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.UserData.Backend;

namespace Kestrow.Tests.Services.Privacy;

public sealed class PrivacyMigrationWindowTests
{
    /// <summary>
    /// A migration-notice window limits the notice only between two readable ends: with an end that does not read the
    /// notice is due (marked shown before it is answered, so it comes once), while a window that ends before it starts
    /// leaves every moment outside it and the game starts its level without the notice.
    /// </summary>
    [Theory]
    [InlineData("01/01/2026 00:00:00", "next week", true)]
    [InlineData("soon", "12/31/2030 00:00:00", true)]
    [InlineData("12/31/2030 00:00:00", "01/01/2020 00:00:00", false)]
    public void Only_a_readable_window_keeps_the_migration_notice_back(string start, string end, bool shown)
    {
        var data = Directory.CreateTempSubdirectory("kestrow-migration-").FullName;
        RemoteValues.WriteTo(data, ("App_PrivacyPolicyMigrationPopupStartTime", start), ("App_PrivacyPolicyMigrationPopupEndTime", end));
        if (shown)
        {
            using var waiting = AppHarness.Create(new AppHarnessOptions { DataDirectory = data });
            waiting.RunUntil(() => GamePreferences.Store.HasKey(ShowPrivacyMigrationPopupLoader.DisplayedKey), 1200, "the notice was marked shown");
            waiting.RunFrames(30);
            Assert.False(waiting.Contexts.app.isGameReady);
            return;
        }
        using var game = GameHarness.Boot(data);
        Assert.True(game.LevelInPlay());
        Assert.False(GamePreferences.Store.HasKey(ShowPrivacyMigrationPopupLoader.DisplayedKey));
    }
}
