using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Views.Ui;

/// <summary>Base of the looping decorative animators: plays when it starts (unless told not to) and kills its sequences when destroyed.</summary>
public abstract class BaseAnimator : SceneComponent
{
    private readonly List<Sequence> _sequences = new();
    private bool _started;

    public bool PlayOnAwake = true;

    public abstract void Play();

    /// <summary>A new sequence owned by this animator.</summary>
    public Sequence InitSequence()
    {
        var sequence = UiTweens.Sequence();
        _sequences.Add(sequence);
        return sequence;
    }

    /// <summary>Kills every sequence without completing it.</summary>
    public void KillSequences()
    {
        foreach (var sequence in _sequences) sequence.Kill();
        _sequences.Clear();
    }

    protected override void OnActivated()
    {
        if (_started) return;
        _started = true;
        if (PlayOnAwake) Play();
    }

    protected override void OnDestroyed() => KillSequences();
}
