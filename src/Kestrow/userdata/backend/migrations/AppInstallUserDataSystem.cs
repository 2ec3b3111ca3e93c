using System.Globalization;
using Kestrow.App;
using Kestrow.UserData.Persisted;
using Platform.Logging;
using Varnix;

namespace Kestrow.UserData.Backend.Migrations;

/// <summary>
/// Sets the App install date from the UTC ticks stored at the first launch, storing them first when absent.
/// The value is written straight into the preferences store and reaches disk with the next flush.
/// </summary>
public sealed class AppInstallUserDataSystem(Contexts contexts) : IInitializeSystem
{
    public const string Key = "Ostrane.App.Install";

    /// <summary>The UTC ticks as decimal text; "0" while no launch has stored them.</summary>
    private static readonly PersistedValue<string> Install = PersistedValue.String(PersistedStore.Preferences, Key, "0");

    public void Initialize()
    {
        var text = Install.Read();
        if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) || ticks > DateTime.MaxValue.Ticks)
        {
            // Only this system writes the key; an unreadable value is replaced by the current launch.
            Log.For(nameof(AppInstallUserDataSystem)).Warn($"Stored install date \"{text}\" is not a tick count; using the current launch.");
            ticks = 0;
        }
        else if (ticks == 0 && Install.StoredText() is not null)
        {
            // "0" is what stands while no launch has stored the date; stored, it is replaced like any unreadable value.
            Log.For(nameof(AppInstallUserDataSystem)).Warn($"Stored install date \"{text}\" is 0 ticks, no launch; using the current launch.");
        }
        if (ticks == 0)
        {
            ticks = TimeService.Instance.UtcNow.Ticks;
            Install.Write(ticks.ToString(CultureInfo.InvariantCulture));
        }
        contexts.app.ReplaceAppInstall(Platform.Core.StoredTime.FromTicks(ticks, DateTimeKind.Utc, Key));
    }
}
