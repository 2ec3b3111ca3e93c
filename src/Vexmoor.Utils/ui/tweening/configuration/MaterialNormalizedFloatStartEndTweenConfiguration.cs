
/*
 * Pairs two material float steps with a hold between them. The material DOFade and DOFloat tweens
 * play them as one sequence: start, hold, end.
 */
namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class MaterialNormalizedFloatStartEndTweenConfiguration(MaterialNormalizedFloatTweenConfiguration? start = null, float sustainTime = 0f,
    MaterialNormalizedFloatTweenConfiguration? end = null) : StartEndTweenConfiguration<MaterialNormalizedFloatTweenConfiguration>(sustainTime)
{
    private readonly MaterialNormalizedFloatTweenConfiguration? _startMaterialNormalizedFloatTweenConfiguration = start;
    private readonly MaterialNormalizedFloatTweenConfiguration? _endMaterialNormalizedFloatTweenConfiguration = end;

    /// <summary>
    /// Null is accepted when the configuration is made, but the material tweens throw an
    /// ArgumentException when either half is missing.
    /// </summary>
    public MaterialNormalizedFloatTweenConfiguration? StartMaterialNormalizedFloatTweenConfiguration => _startMaterialNormalizedFloatTweenConfiguration;
    public MaterialNormalizedFloatTweenConfiguration? EndMaterialNormalizedFloatTweenConfiguration => _endMaterialNormalizedFloatTweenConfiguration;
}
