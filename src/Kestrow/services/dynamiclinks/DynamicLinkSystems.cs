using Varnix;
using Varnix.CodeGeneration;

/// <summary>The systems that handle received dynamic links; held by the App context.</summary>
[App, Unique]
public sealed class DynamicLinkSystems : Feature
{
    public DynamicLinkSystems(Contexts contexts)
    {
    }
}
