using Platform.Core;
using Kestrow;
using Kestrow.App;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Platform.Logging;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;
using Kestrow.Features.Daily.Quests.Model;
using XMas.Model;

namespace XMas.Systems;

/// <summary>
/// At every start: a set rolled on this local day is restored (rolled afresh, without a report, when the tasks are
/// missing or unreadable); otherwise a new set is rolled and its start is reported. Every change of the tasks is
/// stored with the roll time.
/// </summary>
public sealed class DailyQuestsUserDataSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private static readonly Logger Logger = Log.For("XMas." + nameof(DailyQuestsUserDataSystem));

    public void Initialize()
    {
        var store = GamePreferences.Store;
        var game = contexts.game;
        var time = TimeService.Instance;
        if (store.HasKey(XMasKeys.QuestLastTime) && long.TryParse(store.GetString(XMasKeys.QuestLastTime), System.Globalization.NumberStyles.Integer,
                System.Globalization.CultureInfo.InvariantCulture, out var seconds))
        {
            var offset = time.Now - time.UtcNow;
            seconds = StoredTime.KeptUnixSeconds(seconds, XMasKeys.QuestLastTime);
            var rolled = StoredTime.FromUnixSeconds(seconds, XMasKeys.QuestLastTime) + offset;
            if (rolled.Date == time.Now.Date)
            {
                game.ReplaceXmasLastDailyQuests(seconds);
                if (store.HasKey(XMasKeys.Quests) && DailyTasksJson.TryRead(store.GetString(XMasKeys.Quests), out var tasks))
                    game.ReplaceXMasDailyQuests(tasks);
                else
                {
                    if (store.HasKey(XMasKeys.Quests)) Logger.Warn("The stored Christmas tasks cannot be read; new ones are rolled.");
                    QuestService.RollNewQuests(contexts);
                }
                return;
            }
        }
        game.ReplaceXmasLastDailyQuests(StoredTime.ToUnixSeconds(time.UtcNow, "The Christmas task roll time"));
        QuestService.RollNewQuests(contexts);
        Tracking.Instance?.TrackXmasDailyTaskStart(game.isXMasDailyQuestsCompleted);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.XMasDailyQuests);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!game.hasXMasDailyQuests) return;
        var store = GamePreferences.Store;
        var tasks = game.xMasDailyQuests.Value;
        // The tasks are replaced at every level start whether or not a start counted toward them: what the store
        // still holds from the last write (the very text written) is not written again.
        if (!Unchanged(store, tasks))
        {
            _writtenTasks = DailyTasksJson.Write(tasks);
            store.SetString(XMasKeys.Quests, _writtenTasks);
            _written = (DailyTask[])tasks.Clone();
        }
        if (game.hasXmasLastDailyQuests && (game.xmasLastDailyQuests.Value != _writtenSeconds || !string.Equals(store.GetString(XMasKeys.QuestLastTime, ""), _writtenTime, StringComparison.Ordinal)))
        {
            _writtenSeconds = game.xmasLastDailyQuests.Value;
            _writtenTime = _writtenSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
            store.SetString(XMasKeys.QuestLastTime, _writtenTime);
        }
    }

    private DailyTask[]? _written;
    private string? _writtenTasks;
    private long _writtenSeconds;
    private string? _writtenTime;

    private bool Unchanged(Platform.Preferences.IPreferences store, DailyTask[] tasks)
    {
        if (_written is not { } written || written.Length != tasks.Length || !string.Equals(store.GetString(XMasKeys.Quests, ""), _writtenTasks, StringComparison.Ordinal)) return false;
        for (var i = 0; i < tasks.Length; i++)
        {
            var (a, b) = (written[i], tasks[i]);
            if (!string.Equals(a.Key, b.Key, StringComparison.Ordinal) || a.Type != b.Type || a.Progress != b.Progress || a.Target != b.Target || a.Collected != b.Collected)
                return false;
        }
        return true;
    }
}
