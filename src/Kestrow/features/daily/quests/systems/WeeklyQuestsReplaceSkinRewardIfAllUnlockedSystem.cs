/*
 * Keeps the last entry of the weekly Rewards in step with the number of weekly-task skins still
 * locked. It runs at start-up and again when the unlocked mark of such a skin is added or removed.
 */
using Kestrow.App.Randomness;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>While weekly-task skins are left the top weekly tier is a skin; once all are owned it is 3 tickets and boosters.</summary>
public sealed class WeeklyQuestsReplaceSkinRewardIfAllUnlockedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    /// <summary>
    /// An empty list is enough, as Execute never looks at its entities and counts the locked skins
    /// afresh.
    /// </summary>
    public void Initialize() => Execute([]);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SkinUnlocked.AddedOrRemoved());

    // The entity's unlock type, which later systems may change from the catalogue entry's.
    protected override bool Filter(GameEntity entity) => entity.hasSkinUnlockType && entity.skinUnlockType.Value == QuestsHelper.WeeklySkinRewardUnlockType;

    protected override void Execute(List<GameEntity> entities)
    {
        // The weekly entity exists only while weekly tasks are enabled, so it must be created
        // before Initialize or the shipped tier stays.
        if (contexts.game.weeklyQuestsEntity is null) return;
        var rewards = contexts.config.weeklyQuests.Rewards;
        if (rewards.Length == 0) return;
        var locked = SkinService.GetLockedSkins(QuestsHelper.WeeklySkinRewardUnlockType).Length;
        // The change is made on a copy that then takes the array slot, so the former reward object
        // keeps its values.
        var top = Copy(rewards[^1]);
        top.Skin = locked > 0;
        // With 2 skins locked the tier holds a skin and 0 tickets; with none locked it holds no
        // skin and 3 tickets.
        top.Tickets = locked == 0 ? 3 : 0;
        if (locked > 0) top.ExtraMove = top.ExtraTime = 0;
        else
        {
            switch (RandomService.Game.Int(3))
            {
                case 0: top.ExtraMove = 2; break;
                case 1: top.ExtraTime = 2; break;
                default: top.ExtraMove = top.ExtraTime = 1; break;
            }
        }
        rewards[^1] = top;
    }

    private static QuestReward Copy(QuestReward r) => new()
    {
        CoinsMin = r.CoinsMin, CoinsMax = r.CoinsMax, Tickets = r.Tickets, Tokens = r.Tokens, ExtraMove = r.ExtraMove, ExtraTime = r.ExtraTime,
        Skin = r.Skin, SkinId = r.SkinId, ExtraLife = r.ExtraLife, UFO = r.UFO,
    };
}
