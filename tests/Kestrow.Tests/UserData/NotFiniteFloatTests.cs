/*
 * Boots a whole game on saved preferences whose session lengths are NaN or an infinity, and plays
 * on until a level is running. The length in the app context must then be finite, the lifetime
 * request must serialise with a duration, and the log must hold a warning naming the key.
 */
using System.Text.Json;
using Kestrow.Services.Privacy;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;

namespace Kestrow.Tests.UserData;

public sealed class NotFiniteFloatTests
{
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_session_length_that_is_not_a_number_reads_as_none_and_the_lifetime_request_serialises(float stored)
    {
        // Stored so (the store writes "NaN"), it threw at every start of a returning player.
        var preferences = SavedProgress.AtLevel(6);
        preferences.SetFloat("Ostrane.Session.TotalLength", stored);
        preferences.SetFloat("Ostrane.Session.TotalLengthFirstSession", stored);
        // Created before the boot, so the game's lines fall in the capture's scope or one started
        // inside it.
        using var log = new LogCapture(nameof(GamePreferences));
        using var game = GameHarness.Start(preferences: preferences);
        game.RunUntil(() => game.Game.hasCurrentLevel && game.LevelInPlay(), 1200, "the level started");

        Assert.True(float.IsFinite(game.Contexts.app.totalSessionLength.Value));
        var request = JsonSerializer.Serialize(PrivacyService.Instance!.BuildRequest());
        Assert.Contains("\"duration\":", request);
        Assert.Contains(log.Lines, line => line.StartsWith("Warn|Preference \"Ostrane.Session.TotalLength\"", StringComparison.Ordinal));
    }
}
