using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class CarFeature : Feature
{
    public CarFeature(Contexts contexts)
    {
        Add(new CarSpawnOrderSystem(contexts));
    }
}
