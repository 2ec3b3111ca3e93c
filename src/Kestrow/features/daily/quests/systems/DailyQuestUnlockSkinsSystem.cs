/*
 * Counts the newly unlocked skins of each batch that are not unlocked by default and reports that
 * number, which may be 0, to DailyQuestService.
 */
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Skins unlocked that are not free from the start.</summary>
[FilterHas(nameof(GameMatcher.SkinData))]
[FilterLacks(nameof(GameMatcher.SkinInitializing))]
public sealed class DailyQuestUnlockSkinsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SkinUnlocked);

    /// <summary>
    /// Relies on the SkinData filter, since skinData is read unchecked.
    /// </summary>
    protected override void Execute(List<GameEntity> entities) =>
        DailyQuestService.ProgressType(QuestType.UnlockSkins, entities.Count(e => !e.skinData.Value.UnlockedByDefault));
}
