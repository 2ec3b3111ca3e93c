using Varnix;
using Varnix.CodeGeneration;

/// <summary>The root system list of the app; held by the App context once built.</summary>
[App, Unique]
public sealed class AppSystems : Feature
{
}
