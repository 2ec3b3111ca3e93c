/*
 * Groups no systems of its own: the constructor adds none.
 */
using Varnix;

namespace Kestrow;

/// <summary>The challenge reminder.</summary>
public sealed class ChallengeReminderFeature : Feature
{
    public ChallengeReminderFeature(Contexts contexts)
    {
    }
}
