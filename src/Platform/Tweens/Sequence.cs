namespace Platform.Tweens;

/// <summary>
/// A timeline of tweens, intervals and callbacks. <see cref="Append"/> places at the end, <see cref="Join"/> at the
/// start of the element added last, <see cref="Insert"/> at a given time. A nested tween's delay moves its start.
/// The timeline is fixed once the sequence begins playing.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = new();
    private double _duration;
    private double _lastAddedStart;
    private double _rendered = -1;
    private int _renderedCycle = -1;

    internal Sequence()
    {
        Ease = Ease.Linear;
    }

    internal override void ReturnParts(TweenManager pool)
    {
        foreach (var item in _items)
        {
            if (item.Tween is { } nested) pool.Recycle(nested);
        }
    }

    protected override void OnReset()
    {
        _items.Clear();
        (_duration, _lastAddedStart, _rendered, _renderedCycle) = (0, 0, -1, -1);
    }

    public override float Duration => (float)_duration;

    /// <summary>Nested tweens, in the order they were added.</summary>
    public IEnumerable<Tween> Tweens => _items.Where(i => i.Tween is not null).Select(i => i.Tween!);

    public Sequence Append(Tween tween) => Place(_duration, tween);

    public Sequence Join(Tween tween) => Place(_lastAddedStart, tween);

    public Sequence Insert(float atSeconds, Tween tween) => Place(atSeconds, tween);

    public Sequence Prepend(Tween tween)
    {
        ThrowIfLocked();
        var shift = tween.Delay + SpanOf(tween);
        for (var i = 0; i < _items.Count; i++) _items[i] = _items[i] with { Start = _items[i].Start + shift };
        _duration += shift;
        _lastAddedStart = 0;
        Adopt(0, tween);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        ThrowIfLocked();
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "An interval cannot be negative.");
        _lastAddedStart = _duration;
        _duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => PlaceCallback(_duration, callback);

    /// <summary>A callback at the start of the element added last.</summary>
    public Sequence JoinCallback(Action callback) => PlaceCallback(_lastAddedStart, callback);

    public Sequence InsertCallback(float atSeconds, Action callback) => PlaceCallback(atSeconds, callback);

    protected override void Begin()
    {
        // Elements run in time order; those starting together keep the order they were added in. An insertion sort,
        // stable and in place: a sequence holds a handful of elements, and a query would make garbage at every start.
        for (var i = 1; i < _items.Count; i++)
        {
            var item = _items[i];
            var j = i - 1;
            for (; j >= 0 && _items[j].Start > item.Start; j--) _items[j + 1] = _items[j];
            _items[j + 1] = item;
        }
    }

    protected override void Render(double cycleTime, int cycle)
    {
        if (cycle != _renderedCycle)
        {
            if (_renderedCycle >= 0)
            {
                // Finish the cycle that just ended in its own direction, firing what it still passes.
                var wasBackward = LoopType == LoopType.Yoyo && _renderedCycle % 2 == 1;
                MoveTo(wasBackward ? 0 : _duration);
                if (LoopType != LoopType.Yoyo) Rewind();
            }
            foreach (var item in _items) item.Tween?.ResetProgress();
            if (LoopType != LoopType.Yoyo) _rendered = -1;
            _renderedCycle = cycle;
        }
        // The clock reaches the end as the single-precision duration, which can fall short of the exact end that
        // steps are placed on: the end is the exact end, so a callback placed there fires.
        MoveTo(cycleTime >= Duration ? _duration : cycleTime);
    }

    protected override void OnReplay()
    {
        _rendered = -1;
        _renderedCycle = -1;
        foreach (var item in _items) item.Tween?.ResetProgress();
    }

    protected override void OnKilled()
    {
        foreach (var item in _items) item.Tween?.KillInternal();
    }

    private void MoveTo(double to)
    {
        var from = _rendered;
        if (to >= from)
        {
            foreach (var item in _items)
            {
                if (item.Callback is not null)
                {
                    if (from < item.Start && item.Start <= to) item.Callback();
                }
                else if (item.Start <= to && (item.Start + item.Span > from || (item.Span == 0 && item.Start > from)))
                {
                    item.Tween!.GotoInternal(Math.Clamp(to - item.Start, 0, item.Span));
                }
            }
        }
        else
        {
            for (var i = _items.Count - 1; i >= 0; i--)
            {
                var item = _items[i];
                if (item.Tween is null || !item.Tween.HasBegun) continue;
                if (item.Start < from && item.Start + item.Span >= to)
                {
                    if (to - item.Start < item.Span) item.Tween.ResetProgress(replay: false);
                    item.Tween.GotoInternal(Math.Clamp(to - item.Start, 0, item.Span));
                }
            }
        }
        _rendered = to;
    }

    /// <summary>Puts every begun tween back at its start, last added first.</summary>
    private void Rewind()
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var tween = _items[i].Tween;
            if (tween is { HasBegun: true }) tween.GotoInternal(0);
        }
    }

    private Sequence Place(double at, Tween tween)
    {
        ThrowIfLocked();
        if (at < 0) throw new ArgumentOutOfRangeException(nameof(at), at, "A sequence starts at time 0.");
        // The step's own start, its delay included, is where the next join counts from.
        _lastAddedStart = at + tween.Delay;
        Adopt(at, tween);
        return this;
    }

    private void Adopt(double at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this) throw new InvalidOperationException("A sequence cannot contain itself.");
        tween.AdoptInto(this);
        var start = at + tween.Delay;
        var span = SpanOf(tween);
        _items.Add(new Item(tween, null, start, span));
        _duration = Math.Max(_duration, start + span);
    }

    private Sequence PlaceCallback(double at, Action callback)
    {
        ThrowIfLocked();
        ArgumentNullException.ThrowIfNull(callback);
        if (at < 0) throw new ArgumentOutOfRangeException(nameof(at), at, "A sequence starts at time 0.");
        _lastAddedStart = at;
        _items.Add(new Item(null, callback, at, 0));
        _duration = Math.Max(_duration, at);
        return this;
    }

    private static double SpanOf(Tween tween) => tween.Loops < 0 ? tween.Duration : tween.FullDuration;

    private void ThrowIfLocked()
    {
        if (HasBegun) throw new InvalidOperationException("A sequence cannot change once it has begun playing.");
        if (!IsActive) throw new InvalidOperationException("The sequence has been killed.");
    }

    private readonly record struct Item(Tween? Tween, Action? Callback, double Start, double Span);
}
