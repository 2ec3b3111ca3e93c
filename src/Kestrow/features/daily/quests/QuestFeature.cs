/*
 * Declares a feature whose constructor adds no systems of its own.
 */
using Varnix;

/// <summary>Quests.</summary>
public sealed class QuestFeature : Feature
{
    public QuestFeature(Contexts contexts)
    {
    }
}
