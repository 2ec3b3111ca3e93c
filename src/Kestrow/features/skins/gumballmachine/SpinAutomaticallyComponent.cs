#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace GumballMachine;

/// <summary>
/// On the skin screen's entity: the screen was opened to spin the gumball machine at once; SkinScreenView
/// clears it when it links.
/// </summary>
public sealed class SpinAutomaticallyComponent : IComponent
{
}
