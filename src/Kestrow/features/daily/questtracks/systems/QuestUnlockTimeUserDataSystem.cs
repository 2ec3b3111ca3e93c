/*
 * Links a track's wall-clock unlock time to its countdown. Initialize restores countdowns from the
 * stored times, so the tracks must exist before it runs; later, Execute stores each new time and
 * starts its countdown, which QuestCooldownSystem then runs down.
 */
using System.Globalization;
using Kestrow.App;
using Kestrow.Features.Daily.QuestTracks.Model;
using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

/// <summary>Turns stored and new unlock times into countdowns; stores each new unlock time in the invariant form.</summary>
[FilterHas(nameof(GameMatcher.QuestData))]
public sealed class QuestUnlockTimeUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize()
    {
        var store = QuestKeys.Store;
        if (store is null) return;
        var now = TimeService.Instance.Now;
        foreach (var track in QuestService.Tracks(contexts))
        {
            var text = store.GetString(QuestKeys.UnlockTimeKey(track.questData.CategoryIndex), "");
            // A time already past sets no countdown, which leaves a completed track free to be
            // replaced at the next normal level completion.
            if (text.Length > 0 && QuestKeys.TryParseUnlockTime(text, out var unlock) && unlock > now)
                track.ReplaceQuestCooldown((float)(unlock - now).TotalSeconds);
        }
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.QuestUnlockTime);

    protected override void Execute(List<GameEntity> entities)
    {
        var store = QuestKeys.Store;
        foreach (var track in entities)
        {
            var text = track.questUnlockTime.Value.ToString(QuestKeys.UnlockTimeFormat, CultureInfo.InvariantCulture);
            store?.SetString(QuestKeys.UnlockTimeKey(track.questData.CategoryIndex), text);
            // Parsing the stored text back makes the countdown start from the same value a restart
            // would read.
            QuestKeys.TryParseUnlockTime(text, out var unlock);
            // This runs without a store too, so the wait still applies in the session.
            track.ReplaceQuestCooldown((float)(unlock - TimeService.Instance.Now).TotalSeconds);
        }
        GamePreferences.Save();
    }
}
