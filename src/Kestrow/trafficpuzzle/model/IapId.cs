using Kestrow.Core.Collections;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The id of one of the mode's store products.</summary>
public sealed class IapId(string name) : Enumeration(name)
{
    public string Id => ToString();
}
