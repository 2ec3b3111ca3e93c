using Platform.Core;
using Varnix;

namespace Kestrow.Views.Modal;

/// <summary>Makes the calm openings of the app and lets one frame of play pass over them each run.</summary>
public sealed class CalmOpeningsSystem(Contexts contexts) : IInitializeSystem, IExecuteSystem
{
    public void Initialize() => CalmOpenings.Instance = new CalmOpenings(contexts);

    public void Execute()
    {
        if (CalmOpenings.Instance is { Waiting: > 0 } calm) calm.Update(GameHost.Current?.Time.UnscaledDeltaTime ?? 0f);
    }
}
