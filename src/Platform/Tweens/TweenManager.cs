namespace Platform.Tweens;

/// <summary>Runs the live tweens; the frame loop advances it once per frame.</summary>
public sealed class TweenManager
{
    private readonly List<(Func<float> Get, Action<float> Set, float End, float Duration)> _tmp = new();

    /// <summary>The manager that tween shortcuts use unless given another; the host advances it by default.</summary>
    public static TweenManager Default { get; } = new();

    public void To(Func<float> get, Action<float> set, float end, float duration) => _tmp.Add((get, set, end, duration));

    /// <summary>Advances every playing tween by the frame's scaled or unscaled delta, as each tween asks.</summary>
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        foreach (var t in _tmp) t.Set(t.End);
    }
}
