using Platform.Audio;

namespace Platform.Raylib.Tests;

/// <summary>The audio device opened on a thread of its own: what is asked before it is open waits for it.</summary>
public class RaylibAudioOpeningTests
{
    [Fact]
    public async Task Calls_wait_for_the_opening_and_go_to_the_device_it_opened_which_is_closed_with_it()
    {
        using var mayOpen = new ManualResetEventSlim();
        var device = new FakeDevice();
        var opening = new RaylibAudioOpening(() =>
        {
            mayOpen.Wait();
            return device;
        });
        // Nobody asked yet: the frame's update does not wait for the device.
        opening.Update();
        var asked = Task.Run(() => (opening.IsAvailable, opening.DspTime));
        Assert.NotSame(asked, await Task.WhenAny(asked, Task.Delay(50)));
        mayOpen.Set();
        Assert.Equal((false, 42.0), await asked);
        Assert.False(device.Closed);
        opening.Dispose();
        Assert.True(device.Closed);
    }

    [Fact]
    public void An_opening_that_threw_fails_every_call_with_its_exception()
    {
        var opening = new RaylibAudioOpening(() => throw new DllNotFoundException("no sound library"));
        var failure = Assert.Throws<InvalidOperationException>(() => opening.IsAvailable);
        Assert.IsType<DllNotFoundException>(failure.InnerException);
        Assert.Throws<InvalidOperationException>(() => opening.StopAll());
        opening.Dispose();
    }

    /// <summary>A device whose clock reads 42, which records its closing.</summary>
    private sealed class FakeDevice : DeferredAudio, IDisposable
    {
        private readonly SilentAudioBackend _silent = new(() => 42);

        public bool Closed { get; private set; }

        protected override IAudioBackend Device => _silent;

        public void Dispose() => Closed = true;
    }
}
