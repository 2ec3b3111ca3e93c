#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Challenges;

/// <summary>
/// The player completed enough challenges within the first day; written by <c>CheckEngagementSystem</c>.
/// </summary>
[Unique]
public sealed class HighlyEngagedUserComponent : IComponent
{
}
