/*
 * Counts unlocked car skins: the tracks get one step per batch, the daily tasks one per skin that
 * is not unlocked by default.
 */
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

public sealed class QuestGetCarSkinSystem(Contexts contexts) : QuestProgressSystem(contexts, QuestType.GetCarSkin)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SkinUnlocked.Added());

    protected override bool Filter(GameEntity entity) => entity.hasSkinType && entity.skinType.Value == "Car";

    protected override void Execute(List<GameEntity> entities)
    {
        // The base sends no daily report here, as DailyReport stays null, so the loop below does
        // not count twice.
        base.Execute(entities);
        foreach (var skin in entities)
            if (skin.hasSkinData && !skin.skinData.Value.UnlockedByDefault) DailyQuestService.ProgressType(QuestType.GetCarSkin, 1);
    }
}
