namespace Platform.Tweens;

/// <summary>
/// One use of a recyclable tween (<see cref="TweenSettings.Recyclable"/>): once the tween is killed its manager may
/// hand the object out again, and the handle then answers as for a killed tween and leaves the new use alone.
/// The default handle holds no tween.
/// </summary>
public readonly struct TweenHandle
{
    private readonly Tween? _tween;
    private readonly int _generation;

    internal TweenHandle(Tween tween)
    {
        _tween = tween;
        _generation = tween.Generation;
    }

    /// <summary>False once this use of the tween is killed (and for the default handle).</summary>
    public bool IsActive => _tween is { } tween && tween.Generation == _generation && tween.IsActive;

    /// <summary>Kills this use of the tween, completing it first when <paramref name="complete"/> is true; nothing once it is over.</summary>
    public void Kill(bool complete = false)
    {
        if (IsActive) _tween!.Kill(complete);
    }

    /// <summary>Jumps this use of the tween to its end; nothing once it is over.</summary>
    public void Complete()
    {
        if (IsActive) _tween!.Complete();
    }
}
