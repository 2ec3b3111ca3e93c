using Kestrow.Features.Idle;
using Varnix;

namespace Kestrow
{
    /// <summary>The idle island reminder: once, at the level the configuration names, a popup points to the island's button.</summary>
    public sealed class IdleReminderFeature : Feature
    {
        public IdleReminderFeature(Contexts contexts)
        {
            Add(new IdleReminderUserDataSystem(contexts));
            Add(new IdleReminderSystem(contexts));
        }
    }
}
