/*
 * Runs the mute, music, request, pool and cleanup systems as one feature, frame by frame, and
 * checks what reached the audio backend. The constructor puts an app source, a game source and a
 * pool of sources into the audio context, and NewSource builds them over one RecordingBackend, so
 * their plays land in the same Played list. A test creates requests or changes the mute flag,
 * calls Frame, then reads that list, the sources and the context's groups. The first Frame also
 * reads the stored mute setting, so a test that wants one must store it before that call.
 */
using Kestrow.Tests.Harness;
using Kestrow.Views.Audio;
using Platform.Audio;
using Platform.Preferences;
using Platform.Scene;

namespace Kestrow.Tests.Views.Audio;

/// <summary>
/// The sound requests of a frame on the audio feature and the Audio cleanup, over a backend that records what it was
/// asked to play and keeps each voice playing until a test lets it end.
/// </summary>
public sealed class AudioSystemsTests : IDisposable
{
    private sealed class RecordingBackend : IAudioBackend
    {
        /// <summary>
        /// Ids of the voices still sounding. Time ends none of them: an id leaves through Stop or
        /// StopAll.
        /// </summary>
        private readonly HashSet<int> _playing = new();
        private int _next;

        public List<(string Clip, float Volume, float Pitch)> Played { get; } = new();

        public bool IsAvailable => true;

        public double DspTime => 0;

        public AudioVoice Play(AudioClip clip, float volume = 1f, float pitch = 1f, bool loop = false)
        {
            Played.Add((clip.Name, volume, pitch));
            // The counter is raised before use, so ids start at 1 and a voice with id 0 never
            // counts as playing.
            _playing.Add(++_next);
            return new AudioVoice(_next);
        }

        public void Stop(AudioVoice voice) => _playing.Remove(voice.Id);

        public bool IsPlaying(AudioVoice voice) => _playing.Contains(voice.Id);

        public void SetVolume(AudioVoice voice, float volume) { }

        public void SetPitch(AudioVoice voice, float pitch) { }

        public void StopAll() => _playing.Clear();
    }

    private static readonly AudioClip Click = new("click", new float[8], 48000);
    private static readonly AudioClip Horn = new("horn", new float[8], 48000);

    private readonly InMemoryPreferences _preferences = new();
    private readonly TestWorld _statics;
    private readonly global::Kestrow.Contexts _contexts = new();
    private readonly RecordingBackend _backend = new();
    private readonly Varnix.Feature _systems = new();
    private readonly SystemsFrames _frames;

    public AudioSystemsTests()
    {
        // The mute setting is kept in these preferences, so a test can plant a value or read the
        // stored one through the same object.
        _statics = TestWorld.Isolate().WithPreferences(_preferences);
        _contexts.audio.ReplaceAppAudioSource(NewSource("App audio"));
        _contexts.audio.ReplaceGameAudioSource(NewSource("Game audio"));
        _contexts.audio.ReplaceAudioSourcePool(new ObjectPool<AudioSource>(() => NewSource("Pooled audio")));
        // The order follows a frame: the mute setting is settled before it is applied to the
        // sources, requests play after that, silent pooled sources go back, and the cleanup comes
        // last. Returning sources after the play step is what lets the source of a repeated
        // request reach the pool within the same frame.
        _systems.Add(new MutedUserDataSystem(_contexts));
        _systems.Add(new MuteAudioSystem(_contexts));
        _systems.Add(new MusicSystem(_contexts));
        _systems.Add(new AudioRequests(_contexts));
        _systems.Add(new PushPooledAudioSourceToPoolSystem(_contexts));
        _systems.Add(new AudioCleanupSystems(_contexts));
        _systems.CommitChanges();
        _frames = new SystemsFrames(_systems);
    }

    /// <summary>The play system without its start-up pool, which instantiates the shipped template: the test's pool stays.</summary>
    private sealed class AudioRequests(global::Kestrow.Contexts contexts) : Varnix.IExecuteSystem
    {
        private readonly PlayAudioSystem _play = new(contexts);

        public void Execute() => _play.Execute();
    }

    public void Dispose() => _statics.Dispose();

    /// <summary>
    /// Each source sits on a scene object of its own, whose ActiveSelf tells the tests whether a
    /// pooled source is handed out or back in the pool.
    /// </summary>
    private AudioSource NewSource(string name) => new SceneObject(name).AddComponent(new AudioSource(_backend));

    private AudioContext Audio => _contexts.audio;

    private void Frame() => _frames.Frame();

    [Fact]
    public void A_clip_asked_for_several_times_in_a_frame_plays_once_on_the_first_requests_source_then_again_next_frame()
    {
        // Three of the four requests ask for the same clip. The game request comes first, so its
        // volume of 0.5 and its source are used; the horn plays with the default volume and pitch
        // of 1.
        Audio.CreateGameAudio(Click).AddVolume(0.5f);
        Audio.CreateAppAudio(Click);
        Audio.CreatePooledAudio(Click, out var pooled);
        Audio.CreateAppAudio(Horn);
        Frame();

        Assert.Equal([("click", 0.5f, 1f), ("horn", 1f, 1f)], _backend.Played);
        Assert.True(Audio.gameAudioSource.Value.IsPlaying);
        // The pooled source's request was the repeat: it played nothing and its source is back in the pool already.
        Assert.False(pooled.SceneObject.ActiveSelf);
        Assert.Empty(Audio.GetGroup(AudioMatcher.PooledAudioSource).GetEntities());
        Assert.Empty(Audio.GetGroup(AudioMatcher.Audio).GetEntities());

        Audio.CreateAppAudio(Click);
        Frame();
        // Two plays from the first frame and one more now: a repeat is dropped only within its
        // frame, even though the first click is still playing on the game source.
        Assert.Equal(3, _backend.Played.Count);
    }

    [Fact]
    public void A_pooled_source_goes_back_once_it_stops_playing_and_is_handed_out_again()
    {
        Audio.CreatePooledAudio(Horn, out var first);
        Frame();
        Assert.True(first.SceneObject.ActiveSelf);
        // While its voice plays, the source stays listed as lent out.
        Assert.Single(Audio.GetGroup(AudioMatcher.PooledAudioSource).GetEntities());

        first.Stop();
        Frame();
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Empty(Audio.GetGroup(AudioMatcher.PooledAudioSource).GetEntities());

        Audio.CreatePooledAudio(Click, out var second);
        Assert.Same(first, second);
        // Handing out activates the source at once; no frame has run since the request.
        Assert.True(second.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_source_keeps_the_pitch_of_the_last_request_and_one_without_pitch_sets_it_back_to_1()
    {
        var source = Audio.gameAudioSource.Value;
        Audio.CreateGameAudio(Horn).AddPitch(1.4f);
        Frame();
        Assert.Equal(1.4f, source.Pitch);
        // A frame without a request leaves the pitch alone. It is the next request that writes it,
        // with 1 when the request carries none.
        Frame();
        Assert.Equal(1.4f, source.Pitch);

        Audio.CreateGameAudio(Horn);
        Frame();
        Assert.Equal(1f, source.Pitch);
    }

    [Fact]
    public void The_mute_setting_is_stored_only_when_changed_and_silences_every_request()
    {
        Frame();
        Assert.False(Audio.isMuted);
        // The unmuted default is not written, so the key stays absent until the flag changes.
        Assert.False(_preferences.HasKey(MutedUserDataSystem.Key));

        Audio.isMuted = true;
        Frame();
        Assert.Equal(1, _preferences.GetInt(MutedUserDataSystem.Key));
        Assert.True(Audio.appAudioSource.Value.Mute);
        Assert.True(Audio.gameAudioSource.Value.Mute);

        Audio.CreateAppAudio(Click);
        Audio.CreatePooledAudio(Horn, out var pooled);
        Frame();
        // Nothing reaches the backend, so the pooled source is silent and returns in the same
        // frame. Its Mute flag reads false afterwards, so it carries no mute into its next use.
        Assert.Empty(_backend.Played);
        Assert.False(pooled.Mute);
        Assert.False(pooled.SceneObject.ActiveSelf);

        Audio.isMuted = false;
        Frame();
        Assert.Equal(0, _preferences.GetInt(MutedUserDataSystem.Key));
        Assert.False(Audio.gameAudioSource.Value.Mute);
    }

    [Fact]
    public void A_stored_mute_is_read_at_start_and_mutes_the_sources()
    {
        _preferences.SetInt(MutedUserDataSystem.Key, 1);
        Frame();
        Assert.True(Audio.isMuted);
        Assert.True(Audio.appAudioSource.Value.Mute);
        Assert.True(Audio.gameAudioSource.Value.Mute);
    }

    [Fact]
    public void Music_plays_its_clip_looping_on_its_source_and_a_clip_of_none_stops_it()
    {
        var source = NewSource("Music");
        Audio.SetMusic(Horn, source);
        Frame();
        Assert.True(source.IsPlaying);
        Assert.Same(Horn, source.Clip);

        // The source is passed along with the null clip, so the music system still knows which
        // source to stop.
        Audio.ReplaceMusic(null!, source);
        Frame();
        Assert.False(source.IsPlaying);
    }
}
