using Varnix;

namespace Kestrow;

/// <summary>The idle island reminder.</summary>
public sealed class IdleReminderFeature : Feature
{
    public IdleReminderFeature(Contexts contexts)
    {
    }
}
