using System.Numerics;
using Platform.Tweens;
using Platform.UI;
using Platform.World;
using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.Tweening.Extensions;

/// <summary>
/// Configured tweens of a world material's named properties (a colour, its alpha, a float). A configuration
/// without a property name animates the material's base colour. Each returns one killable sequence (shape C); the
/// start/end forms append the start, hold, then append the end (shape S).
/// </summary>
public static class MaterialTweenExtensions
{
    private static TweenManager M => ConfiguredTweens.Manager;

    private static string Property(string? name) => name ?? Material.BaseColorProperty;

    public static Sequence DOColor(this Material material, MaterialColorTweenConfiguration configuration)
    {
        var property = Property(configuration.Property);
        return M.To(() => (Vector4)material.GetColor(property), v => material.SetColor(property, (Color)v), configuration.Value, configuration.Duration)
            .SetTarget(material).InSequence(configuration);
    }

    public static Sequence DOFade(this Material material, MaterialNormalizedFloatTweenConfiguration configuration)
    {
        var property = Property(configuration.Property);
        return M.To(() => material.GetColor(property).A, v => material.SetColor(property, material.GetColor(property) with { A = v }), configuration.Value, configuration.Duration)
            .SetTarget(material).InSequence(configuration);
    }

    public static Sequence DOFade(this Material material, MaterialNormalizedFloatStartEndTweenConfiguration configuration) =>
        StartEnd(material, configuration, DOFade);

    public static Sequence DOFloat(this Material material, MaterialNormalizedFloatTweenConfiguration configuration)
    {
        var property = Property(configuration.Property);
        return M.To(() => material.GetFloat(property), v => material.SetFloat(property, v), configuration.Value, configuration.Duration)
            .SetTarget(material).InSequence(configuration);
    }

    public static Sequence DOFloat(this Material material, MaterialNormalizedFloatStartEndTweenConfiguration configuration) =>
        StartEnd(material, configuration, DOFloat);

    public static Sequence DOGradientColor(this Material material, MaterialGradientTweenConfiguration configuration)
    {
        var property = Property(configuration.Property);
        var gradient = configuration.Value ?? throw new ArgumentException("The configuration names no gradient.", nameof(configuration));
        return M.To(() => 0f, t => material.SetColor(property, gradient.Evaluate(t)), 1f, configuration.Duration).From(0f)
            .SetTarget(material).InSequence(configuration);
    }

    // The material forms append the start to the empty sequence (the same timeline as joining it).
    private static Sequence StartEnd(Material material, MaterialNormalizedFloatStartEndTweenConfiguration configuration,
        Func<Material, MaterialNormalizedFloatTweenConfiguration, Sequence> part) =>
        M.Sequence()
            .Append(part(material, configuration.StartMaterialNormalizedFloatTweenConfiguration ?? throw new ArgumentException("No start.", nameof(configuration))))
            .AppendInterval(configuration.SustainTime)
            .Append(part(material, configuration.EndMaterialNormalizedFloatTweenConfiguration ?? throw new ArgumentException("No end.", nameof(configuration))));
}
