// Records of the quests that the game configuration holds; the quest feature reads them.

public sealed class QuestConfig
{
}

public sealed class QuestMapping
{
}
