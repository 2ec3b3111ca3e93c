using System.Globalization;
using Kestrow;
using Kestrow.App;
using Kestrow.UserData.Backend;
using Platform.Logging;
using Varnix;

namespace XMas;

/// <summary>
/// The event's end, decided once per start. A stored end is read back; without one, a start with the switch on
/// begins the event now for its days and stores the end. The end is stored as invariant round-trip UTC text, so a
/// change of the device's regional settings cannot lose it; an end stored in an older build's culture form is still
/// read (invariant, then the current culture). Text that reads as neither is deleted and the event is off for this
/// run. The event is available while the end is ahead at start.
/// </summary>
public sealed class InitializeEventEndDateTimeSystem(Contexts contexts) : IInitializeSystem
{
    private static readonly Logger Logger = Log.For("XMas." + nameof(InitializeEventEndDateTimeSystem));

    public void Initialize()
    {
        var game = contexts.game;
        var store = GamePreferences.Store;
        var key = XMasKeys.EventEndDateTime;
        var now = TimeService.Instance.UtcNow;
        if (store.HasKey(key))
        {
            var text = store.GetString(key);
            if (!TryParse(text, out var end))
            {
                Logger.Error($"The stored end of the Christmas event \"{text}\" is not a date; it is deleted.");
                store.DeleteKey(key);
                return;
            }
            game.ReplaceXMasEventEndDateTime(end);
        }
        else if (contexts.config.xMasEvent.XMasEventEnabled)
        {
            var end = now.AddDays(contexts.config.xMasEvent.EventDurationInDays);
            store.SetString(key, Format(end));
            game.ReplaceXMasEventEndDateTime(end);
        }
        game.isXMasEventAvailable = game.hasXMasEventEndDateTime && game.xMasEventEndDateTime.Value > now;
    }

    public static string Format(DateTime utc) => DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Round-trip text first, then an older build's general date-and-time text of the invariant or the current culture.</summary>
    public static bool TryParse(string text, out DateTime utc)
    {
        const DateTimeStyles styles = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        var parsed = DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, styles, out utc)
                     || DateTime.TryParse(text, CultureInfo.InvariantCulture, styles, out utc)
                     || DateTime.TryParse(text, CultureInfo.CurrentCulture, styles, out utc);
        return Platform.Core.StoredTime.Kept(parsed, ref utc, "A Christmas event time");
    }
}
