using System.Text.Json;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Tests.Harness;
using Platform.UI;

namespace Kestrow.Tests.Features.Skins;

/// <summary>Every shipped car skin shows in its own colour: no two read as the same car in a grid of skins.</summary>
public sealed class SkinSwatchTests
{
    /// <summary>The least CIE76 colour difference between two car skins: far above the just-noticeable 2.3, so two cars are told apart at a glance.</summary>
    private const double LeastDifference = 15;

    [Fact]
    public void Every_shipped_car_skin_has_a_colour_of_its_own_far_from_every_others()
    {
        using var catalogue = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppHarness.AssetsFolder(), "config", "Kestrow SkinsConfig.json")));
        var ids = catalogue.RootElement.GetProperty("_carSkins").EnumerateArray().Select(skin => skin.GetProperty("Id").GetString()!).ToList();
        Assert.Contains("PoliceCar", ids);

        var missing = ids.Where(id => !SkinSwatch.CarColours.ContainsKey(id)).ToList();
        Assert.True(missing.Count == 0, "car skins without a colour of their own: " + string.Join(", ", missing));
        var close = (from a in ids
                     from b in ids
                     where string.CompareOrdinal(a, b) < 0 && Difference(SkinSwatch.CarColours[a], SkinSwatch.CarColours[b]) < LeastDifference
                     select $"{a} and {b}: {Difference(SkinSwatch.CarColours[a], SkinSwatch.CarColours[b]):0.0}").ToList();
        Assert.True(close.Count == 0, "car skins whose colours read alike:\n" + string.Join("\n", close));
    }

    private static double Difference(Color a, Color b)
    {
        var (p, q) = (Lab(a), Lab(b));
        return Math.Sqrt(Math.Pow(p.L - q.L, 2) + Math.Pow(p.A - q.A, 2) + Math.Pow(p.B - q.B, 2));
    }

    /// <summary>The CIE L*a*b* of an sRGB colour (D65).</summary>
    private static (double L, double A, double B) Lab(Color c)
    {
        static double Linear(float v) => v > 0.04045 ? Math.Pow((v + 0.055) / 1.055, 2.4) : v / 12.92;
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116;
        var (r, g, b) = (Linear(c.R), Linear(c.G), Linear(c.B));
        var x = (r * 0.4124 + g * 0.3576 + b * 0.1805) / 0.95047;
        var y = r * 0.2126 + g * 0.7152 + b * 0.0722;
        var z = (r * 0.0193 + g * 0.1192 + b * 0.9505) / 1.08883;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }
}
