using Kestrow.Features.Daily.QuestTracks.Model;
using Kestrow.UserData.Backend;

namespace Kestrow.Features.Daily.QuestTracks;

/// <summary>
/// The hand-written part of the completed flag's systems: whether each track's quest is completed, under the quest
/// index it has when saved, read and written only while the preferences store is installed.
/// </summary>
public sealed partial class QuestCompletedUserDataSystem
{
    public static string Key(QuestDataComponent quest) => QuestKeys.CompletedKey(quest.CategoryIndex, quest.GoalIndex);

    public override void Initialize()
    {
        if (GamePreferences.IsInstalled) base.Initialize();
    }

    protected override bool Filter(GameEntity entity) => GamePreferences.IsInstalled && base.Filter(entity);
}
