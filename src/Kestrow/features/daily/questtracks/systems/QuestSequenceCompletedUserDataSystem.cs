using Kestrow.Features.Daily.QuestTracks.Model;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

/// <summary>Restores and stores whether each track has played its collection once (its [Persisted]).</summary>
public sealed partial class QuestSequenceCompletedUserDataSystem
{
    public static string Key(int category) => QuestKeys.SequenceCompletedKey(0, category);
}
