using System.Globalization;
using Kestrow;
using Kestrow.App;
using Kestrow.UserData.Backend;
using Platform.Logging;
using Varnix;

namespace ScavengerHunt.Systems;

/// <summary>
/// The event's end, stored once when the event starts as invariant "MM/dd/yyyy HH:mm:ss" text in UTC; at start-up the
/// event is available while that end is still ahead. An unreadable end is deleted (the next level change may start
/// a new event).
/// </summary>
public sealed class InitializeEventEndDateTimeSystem(Contexts contexts) : IInitializeSystem
{
    public const string Key = "Game.ScavengerHuntV3.EventEndDateTime";

    private static readonly Logger Logger = Log.For("ScavengerHunt." + nameof(InitializeEventEndDateTimeSystem));

    public void Initialize()
    {
        var game = contexts.game;
        var store = GamePreferences.Store;
        if (contexts.config.scavengerHunt.EventEnabled && store.HasKey(Key))
        {
            var text = store.GetString(Key);
            if (!TryParse(text, out var end))
            {
                Logger.Error($"The stored end of the scavenger hunt \"{text}\" is not a date; it is deleted.");
                store.DeleteKey(Key);
                return;
            }
            game.ReplaceScavengerHuntEventEndDateTime(end);
        }
        game.isScavengerHuntEventAvailable = game.hasScavengerHuntEventEndDateTime && game.scavengerHuntEventEndDateTime.Value > TimeService.Instance.UtcNow;
    }

    public static string Format(DateTime utc) => utc.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateTime utc) =>
        Platform.Core.StoredTime.Kept(DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out utc),
            ref utc, "A scavenger hunt time");
}
