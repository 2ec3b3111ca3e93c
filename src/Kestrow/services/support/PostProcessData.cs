using System.Text.Json.Serialization;
using Platform.World;

namespace Ostrane;

/// <summary>
/// The game's post-processing data: before it is written out it drops its heavy resources (the uber-post shader,
/// the blue-noise and film-grain textures and the two anti-aliasing lookup tables), so a saved asset never carries
/// them; reading one back changes nothing.
/// </summary>
public sealed class PostProcessData : PostProcessingData, IJsonOnSerializing, IJsonOnDeserialized
{
    public void OnSerializing()
    {
        // A file may have held no section at all; what is written then still says there is nothing.
        (Shaders ??= new()).UberPost = null;
        Textures ??= new();
        Textures.BlueNoise = [];
        Textures.FilmGrain = [];
        Textures.SmaaArea = null;
        Textures.SmaaSearch = null;
    }

    public void OnDeserialized()
    {
    }
}
