using Varnix;
using Varnix.CodeGeneration;

/// <summary>The systems that handle notifications; held by the App context.</summary>
[App, Unique]
public sealed class NotificationSystems : Feature
{
    public NotificationSystems(Contexts contexts)
    {
    }
}
