/*
 * Stores the quest index per collection in the game preferences: QuestService writes it at each
 * pick, and QuestUserDataSystem reads it back to create the tracks.
 */
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Backend;

namespace Kestrow.Features.Daily.QuestTracks.Model;

/// <summary>Keeps each quest track's quest index, as "Kestrow.QuestForCollection{n}".</summary>
public static class QuestSaveService
{
    public static string Key(int collectionId) => LevelService.GameName + ".QuestForCollection" + collectionId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void SetQuestIndexForCollection(int collectionId, int goalIndex)
    {
        if (GamePreferences.IsInstalled) GamePreferences.Store.SetInt(Key(collectionId), goalIndex);
    }

    /// <summary>
    /// Without a store or an entry the index is 0, the collection's first quest.
    /// </summary>
    public static int GetQuestIndexForCollection(int collectionId) => GamePreferences.IsInstalled ? GamePreferences.Store.GetInt(Key(collectionId), 0) : 0;
}
