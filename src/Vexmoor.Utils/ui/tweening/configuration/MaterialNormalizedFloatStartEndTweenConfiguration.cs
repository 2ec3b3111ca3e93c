
namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class MaterialNormalizedFloatStartEndTweenConfiguration(MaterialNormalizedFloatTweenConfiguration? start = null, float sustainTime = 0f,
    MaterialNormalizedFloatTweenConfiguration? end = null) : StartEndTweenConfiguration<MaterialNormalizedFloatTweenConfiguration>(start, sustainTime, end)
{
    public MaterialNormalizedFloatTweenConfiguration? StartMaterialNormalizedFloatTweenConfiguration => Start;
    public MaterialNormalizedFloatTweenConfiguration? EndMaterialNormalizedFloatTweenConfiguration => End;
}
