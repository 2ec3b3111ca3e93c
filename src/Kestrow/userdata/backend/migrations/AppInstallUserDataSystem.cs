using System.Globalization;
using Platform.Logging;
using Varnix;

/// <summary>
/// Sets the App install date from the UTC ticks stored at the first launch, storing them first when absent.
/// The value is written straight into the preferences store and reaches disk with the next flush.
/// </summary>
public sealed class AppInstallUserDataSystem : IInitializeSystem
{
    public const string Key = "Ostrane.App.Install";

    private readonly Contexts _contexts;

    public AppInstallUserDataSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    public void Initialize()
    {
        var store = GamePreferences.Store;
        var text = store.GetString(Key, "0");
        if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) || ticks > DateTime.MaxValue.Ticks)
        {
            // Only this system writes the key; an unreadable value is replaced by the current launch.
            Log.For(nameof(AppInstallUserDataSystem)).Warn($"Stored install date \"{text}\" is not a tick count; using the current launch.");
            ticks = 0;
        }
        if (ticks == 0)
        {
            ticks = TimeService.Instance.UtcNow.Ticks;
            store.SetString(Key, ticks.ToString(CultureInfo.InvariantCulture));
        }
        _contexts.app.ReplaceAppInstall(new DateTime(ticks, DateTimeKind.Utc));
    }
}
