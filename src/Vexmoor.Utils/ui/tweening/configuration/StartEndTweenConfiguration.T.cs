
namespace Vexmoor.Utils.Tweening.Configuration;

/// <summary>A start configuration, a hold of <see cref="SustainTime"/> seconds, then an end configuration; each kind keeps its own two.</summary>
public abstract class StartEndTweenConfiguration<T>(float sustainTime) where T : class
{
    private readonly float _sustainTime = Math.Max(0f, sustainTime);

    public float SustainTime => _sustainTime;
}
