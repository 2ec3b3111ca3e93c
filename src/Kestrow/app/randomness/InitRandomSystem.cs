using System.Diagnostics.CodeAnalysis;
using Varnix;

namespace Kestrow.App.Randomness;

/// <summary>
/// Seeds the shared random streams at start-up (entry 9 of the root list): one start-up generator, seeded from
/// <see cref="RandomService.StartupSeed"/> when a seed is set and from the platform's default source otherwise,
/// gives its first raw sample to the engine's global generator (there is none on this platform, so it is
/// drawn and dropped, keeping the streams the same), its second to <see cref="RandomService.App"/> and its third
/// to <see cref="RandomService.View"/>.
/// </summary>
public sealed class InitRandomSystem : IInitializeSystem
{
    public InitRandomSystem(Contexts contexts)
    {
    }

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "Without --seed the random service's streams are seeded from the platform's default source, here and nowhere else.")]
    public void Initialize()
    {
        var startup = RandomService.StartupSeed is { } seed ? new Random(seed) : new Random();
        _ = startup.Next();
        RandomService.App = new RandomService(startup.Next());
        RandomService.View = new RandomService(startup.Next());
    }
}
