#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Challenges;

/// <summary>
/// The player completed enough challenges within the first day; written by <c>CheckEngagementSystem</c>.
/// </summary>
[Unique, Persisted(PersistedIn.Preferences, typeof(global::Kestrow.Monetization.Ads.HighlyEngagedUserDataSystem), nameof(global::Kestrow.Monetization.Ads.HighlyEngagedUserDataSystem.Key),
    SystemName = "HighlyEngaged", Namespace = "Kestrow.Monetization.Ads")]
public sealed class HighlyEngagedUserComponent : IComponent
{
}
