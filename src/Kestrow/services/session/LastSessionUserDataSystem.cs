using System.Globalization;
using Platform.Logging;
using Varnix;

namespace Kestrow.Services.Session;

/// <summary>Loads the start of the last session of the previous run and stores every session start as decimal ticks.</summary>
public sealed class LastSessionUserDataSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem, ITearDownSystem
{
    public const string Key = SessionUserDataKeys.LastSession;

    private static readonly Logger Logger = Log.For(nameof(LastSessionUserDataSystem));

    public void Initialize()
    {
        var text = SessionUserDataKeys.LastSessionTicks.Read();
        if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) || ticks > DateTime.MaxValue.Ticks)
        {
            // Only this system writes the key; anything else is damage, read as "no session before".
            Logger.Warn($"{Key} holds \"{(text.Length > 40 ? text[..40] + "…" : text)}\", not a tick count; the last session start is unknown.");
            ticks = 0;
        }
        contexts.app.ReplaceLastSessionStart(Platform.Core.StoredTime.FromTicks(ticks, DateTimeKind.Utc, Key));
    }

    public void TearDown()
    {
        if (contexts.app.hasSessionStart) Save();
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.SessionStart.Added());

    protected override void Execute(List<AppEntity> entities) => Save();

    private void Save() => SessionUserDataKeys.LastSessionTicks.Write(contexts.app.sessionStart.Value.Ticks.ToString(CultureInfo.InvariantCulture));
}
