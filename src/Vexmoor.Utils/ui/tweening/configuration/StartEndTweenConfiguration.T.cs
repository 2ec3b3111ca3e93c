
namespace Vexmoor.Utils.Tweening.Configuration;

/// <summary>A start configuration, a hold of <see cref="SustainTime"/> seconds, then an end configuration.</summary>
public abstract class StartEndTweenConfiguration<T>(T? start, float sustainTime, T? end) where T : class
{
    private readonly float _sustainTime = Math.Max(0f, sustainTime);

    protected T? Start => start;

    public float SustainTime => _sustainTime;

    protected T? End => end;
}
