using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Levels.Service.Model;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Keeps the weekly skin reward index (its [Persisted]); without a stored one it is the number of weekly-task skins owned.</summary>
public sealed partial class WeeklyQuestsSkinRewardIndexUserDataSystem
{
    public static string GameKey => LevelService.GameName + ".WeeklyQuests.SkinRewardIndex";

    public override void Initialize()
    {
        base.Initialize();
        if (!contexts.gameState.hasWeeklyQuestsSkinRewardIndex)
            contexts.gameState.ReplaceWeeklyQuestsSkinRewardIndex(SkinService.GetUnlockedSkins(QuestsHelper.WeeklySkinRewardUnlockType).Length);
    }
}
