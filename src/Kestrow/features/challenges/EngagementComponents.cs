#nullable disable
using Varnix;
using Varnix.CodeGeneration;

/// <summary>
/// The player completed enough challenges within the first day; written by <c>CheckEngagementSystem</c>.
/// </summary>
[Unique]
public sealed class HighlyEngagedUserComponent : IComponent
{
}
