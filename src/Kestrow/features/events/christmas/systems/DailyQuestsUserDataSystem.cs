using Platform.Core;
using Kestrow;
using Kestrow.App;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Platform.Logging;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;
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
        store.SetString(XMasKeys.Quests, DailyTasksJson.Write(game.xMasDailyQuests.Value));
        if (game.hasXmasLastDailyQuests)
            store.SetString(XMasKeys.QuestLastTime, game.xmasLastDailyQuests.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
