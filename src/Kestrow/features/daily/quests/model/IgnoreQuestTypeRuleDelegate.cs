
namespace Kestrow.Features.Daily.Quests.Model;

/// <summary>A quest kind that must not be rolled now.</summary>
public delegate bool IgnoreQuestTypeRuleDelegate(Contexts contexts, Quest quest);
