using Platform.Audio;

namespace Platform.Raylib;

/// <summary>
/// The audio device opened on a thread of its own, beside the window's opening: on a machine without sound the sound
/// library tries each of its back-ends in turn, some of them waiting for a server that is not there. Every call waits
/// for the opening to end, then goes to what it opened (the device, or the silent backend where there is none), so
/// nothing is played, stopped or timed before the device is there, as when it was opened before the first call.
/// Any thread may ask.
/// </summary>
internal sealed class RaylibAudioOpening : DeferredAudio, IDisposable
{
    private readonly Thread _opener;
    // Written by the opening thread before it ends; read once it has been joined.
    private IAudioBackend? _opened;
    private Exception? _failure;
    // What was opened, for the threads that joined the opening.
    private IAudioBackend? _device;

    /// <param name="open">Opens the device; run on the opening thread.</param>
    public RaylibAudioOpening(Func<IAudioBackend> open)
    {
        _opener = new Thread(() =>
        {
            try
            {
                _opened = open();
            }
            catch (Exception e)
            {
                _failure = e;
            }
        }) { Name = "Audio opening", IsBackground = true };
        _opener.Start();
    }

    /// <summary>What was opened, waited for; an opening that threw is rethrown to every caller, as the device's opening threw before.</summary>
    protected override IAudioBackend Device
    {
        get
        {
            if (Volatile.Read(ref _device) is { } device) return device;
            _opener.Join();
            if (_failure is not null) throw new InvalidOperationException("The audio device's opening failed.", _failure);
            Volatile.Write(ref _device, _opened);
            return _opened!;
        }
    }

    /// <summary>
    /// Restarts the device's looping voices that ran out and releases finished ones; nothing, without waiting, while
    /// nobody has asked for the device yet: no voice plays before the first call.
    /// </summary>
    public void Update()
    {
        if (Volatile.Read(ref _device) is RaylibAudio device) device.Update();
    }

    /// <summary>Waits for the opening and closes what it opened.</summary>
    public void Dispose()
    {
        _opener.Join();
        (_opened as IDisposable)?.Dispose();
    }
}
