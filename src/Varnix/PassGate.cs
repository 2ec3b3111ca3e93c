namespace Varnix;

/// <summary>
/// Which systems of one pass of a folder are awake. Every system starts awake after a sort; one that reports idle
/// after its run sleeps until its signal wakes it, and a sub-folder sleeps while all of its systems of that pass
/// sleep. The folder also signals its parent when its first system of the pass wakes.
/// Asleep means a run would change nothing, so the skip keeps the order: a system woken by one that runs before it
/// in the same pass still runs in that pass, one woken by a later system runs in the next, as before.
/// </summary>
internal sealed class PassGate : IWakeSignal
{
    private bool[] _awake = [];
    private IIdleSystem?[] _idle = [];
    private PassGate?[] _folders = [];
    private IWakeSignal?[] _signals = [];
    private Action?[] _wakes = [];
    private int _awakeCount;
    private WakeList _onWake;

    /// <summary>Whether every system of the pass sleeps.</summary>
    public bool IsIdle => _awakeCount == 0;

    public bool IsAwake(int index) => (uint)index >= (uint)_awake.Length || _awake[index];

    /// <summary>
    /// Forgets the table and takes its wakes off their signals: until the next sort every system counts as awake.
    /// </summary>
    public void Release()
    {
        for (var i = 0; i < _signals.Length; i++)
        {
            if (_signals[i] != null) _signals[i]!.RemoveWake(_wakes[i]!);
        }
        _awake = [];
        _idle = [];
        _folders = [];
        _signals = [];
        _wakes = [];
        _awakeCount = 0;
    }

    /// <summary>Takes the place of the previous table: every system of <paramref name="systems"/> is awake.</summary>
    public void Rebuild<TPhase>(List<TPhase> systems, Func<Systems, PassGate?> folderGate)
    {
        Release();
        var count = systems.Count;
        _awake = new bool[count];
        _idle = new IIdleSystem?[count];
        _folders = new PassGate?[count];
        _signals = new IWakeSignal?[count];
        _wakes = new Action?[count];
        for (var i = 0; i < count; i++)
        {
            _awake[i] = true;
            IWakeSignal? signal = null;
            if (systems[i] is Systems folder)
            {
                _folders[i] = folderGate(folder);
                signal = _folders[i];
            }
            else if (systems[i] is IIdleSystem idle)
            {
                signal = idle.WakeSignal;
                if (signal != null) _idle[i] = idle;
            }
            if (signal == null) continue;
            var index = i;
            _signals[i] = signal;
            _wakes[i] = () => Wake(index);
            signal.AddWake(_wakes[i]!);
        }
        _awakeCount = count;
        // A folder sorted on its own starts awake, so the folder holding it must not skip it.
        if (count > 0) _onWake.Raise();
    }

    /// <summary>After the run of system <paramref name="index"/>: puts it to sleep if it has nothing left to do.</summary>
    public void AfterRun(int index)
    {
        if ((uint)index >= (uint)_awake.Length || !_awake[index]) return;
        var idle = _folders[index] is { } folder ? folder.IsIdle : _idle[index]?.IsIdle == true;
        if (!idle) return;
        _awake[index] = false;
        _awakeCount--;
    }

    private void Wake(int index)
    {
        if (_awake[index]) return;
        _awake[index] = true;
        if (_awakeCount++ == 0) _onWake.Raise();
    }

    public void AddWake(Action wake) => _onWake.Add(wake);

    public void RemoveWake(Action wake) => _onWake.Remove(wake);
}
