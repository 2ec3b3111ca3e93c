using Kestrow.App.Randomness;
using Vexmoor.Utils.Di.Random;

namespace Vexmoor.Utils.Ostrane;

/// <summary>The library's random generators over the game's shared random services, read anew at every draw.</summary>
public static class OstraneRandomGenerators
{
    public static readonly IRandomGenerator Game = new OstraneRandomServiceRandomGenerator(() => RandomService.Game);
    public static readonly IRandomGenerator App = new OstraneRandomServiceRandomGenerator(() => RandomService.App);
    public static readonly IRandomGenerator View = new OstraneRandomServiceRandomGenerator(() => RandomService.View);
}
