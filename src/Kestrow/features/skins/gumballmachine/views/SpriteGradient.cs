using System.Globalization;
using Platform.UI;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle;

namespace Kestrow.Features.Skins.GumballMachine.Views;

/// <summary>
/// Writes a colour gradient into a sprite material whose shader reads up to 8 colour keys and 8 alpha keys: each
/// key's value and time under its index, and how many of each there are.
/// </summary>
public static class SpriteGradient
{
    /// <summary>The slots the shader reads.</summary>
    public const int Slots = 8;

    /// <summary>What an unused colour slot holds: a colour no gradient is drawn in, so a slot read by mistake shows.</summary>
    public static readonly Color Unused = new(1, 0, 1, 1);

    public static void SetGradient(ParticleGradient gradient, Material material)
    {
        for (var i = 0; i < Slots; i++)
        {
            material.SetColor(Name("_Color{0}", i), Unused);
            material.SetFloat(Name("_ColorTime{0}", i), -1);
            material.SetFloat(Name("_Alpha{0}", i), -1);
            material.SetFloat(Name("_AlphaTime{0}", i), -1);
        }
        var colors = gradient.ColorKeys ?? [];
        for (var j = 0; j < colors.Length; j++)
        {
            material.SetColor(Name("_Color{0}", j), colors[j].Color);
            material.SetFloat(Name("_ColorTime{0}", j), colors[j].Time);
        }
        var alphas = gradient.AlphaKeys ?? [];
        for (var k = 0; k < alphas.Length; k++)
        {
            material.SetFloat(Name("_Alpha{0}", k), alphas[k].Alpha);
            material.SetFloat(Name("_AlphaTime{0}", k), alphas[k].Time);
        }
        // The material keeps numbers only as floats; the shader reads these two as whole counts.
        material.SetFloat("_Colors", colors.Length);
        material.SetFloat("_Alphas", alphas.Length);
    }

    private static string Name(string format, int index) => string.Format(CultureInfo.InvariantCulture, format, index);
}
