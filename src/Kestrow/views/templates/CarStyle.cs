using Platform.UI;

namespace Kestrow.Views.Templates;

/// <summary>
/// The proportions of a car skin's models: body width, height and roundness, the cabin's length (a factor of the
/// classic cabin), height and place (−1 at the front, +1 at the back), glass and rim colours, wheel size, and the
/// pieces it adds (a taxi sign, a light bar, a spoiler ...).
/// </summary>
public sealed record CarStyle(
    float Width = 1.8f,
    float BodyHeight = 0.62f,
    float Roundness = 0.22f,
    float CabinLength = 1f,
    float CabinHeight = 0.5f,
    float CabinOffset = 0.23f,
    float WheelRadius = 0.32f,
    Color? GlassColor = null,
    Color? RimColor = null,
    Action<CarParts>? Decorate = null)
{
    public static readonly CarStyle Classic = new(CabinOffset: 0.36f);

    public Color Glass => GlassColor ?? CarModels.Glass;

    public Color Rim => RimColor ?? CarModels.Rim;
}
