
namespace Kestrow.Features.Daily.Quests.Model;

/// <summary>The shipped weekly quests asset; its second and last tier rewards are rewritten in the private copy at run time.</summary>
public sealed partial class ScriptableWeeklyQuestsConfig
{
    public ScriptableWeeklyQuestsConfig Copy() => QuestsConfigCopy.Of(this);
}
