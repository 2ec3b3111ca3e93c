using Kestrow.Features.Challenges;
using Varnix;

namespace Kestrow
{
    /// <summary>The challenge reminder: its stored flag, then the system that shows it once.</summary>
    public sealed class ChallengeReminderFeature : Feature
    {
        public ChallengeReminderFeature(Contexts contexts)
        {
            Add(new ChallengeReminderUserDataSystem(contexts));
            Add(new ChallengeReminderSystem(contexts));
        }
    }
}
