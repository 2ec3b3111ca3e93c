/*
 * Drives the awaitable playback helpers for particles, animations, animators, directors and video
 * players on a headless host. Each wait is begun through the host and then moves on only as the
 * test runs frames, so the tests alternate between starting, stepping and checking the task. They
 * also pin down how each wait reacts to cancellation, which differs between the helpers.
 */
using Platform.Media;
using Platform.Scene;
using Vexmoor.Utils.Extensions;

namespace Vexmoor.Utils.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another, so the tests that share this name
/// never have hosts running side by side.
/// </summary>
[Collection(HostCollection.Name)]
public class MediaExtensionTests
{
    [Fact]
    public void A_particle_effect_wait_ends_when_it_stops_by_itself_or_is_cancelled_and_stopped()
    {
        using var host = new HostFixture();
        var effect = host.Host.Scenes.ActiveScene.CreateObject("fx").AddComponent<ParticleSystem>();
        effect.Duration = 0.1f;
        var played = host.Start(() => effect.PlayAsync(CancellationToken.None));
        Assert.True(effect.IsPlaying);
        var frames = host.FramesUntil(() => played.IsCompleted);
        // At 60 frames a second 0.1 seconds is 6 frames; the upper bound leaves room for the
        // frames in which the stop is noticed and the task resumes.
        Assert.InRange(frames, 6, 8);

        // A looping effect does not end by itself, so only the token can finish this wait.
        // Cancelling must stop the effect and end the task normally, not as cancelled.
        effect.Loop = true;
        using var source = new CancellationTokenSource();
        var looping = host.Start(() => effect.PlayAsync(source.Token));
        host.Frames(10);
        source.Cancel();
        host.Frames();
        Assert.True(looping.IsCompletedSuccessfully);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public async Task Animations_report_a_missing_clip_and_animator_states_are_waited_through()
    {
        using var host = new HostFixture();
        var obj = host.Host.Scenes.ActiveScene.CreateObject("anim");
        var animation = obj.AddComponent<Animation>();
        // With no clip set there is nothing to wait for: the task is complete at once, and false
        // reports the missing clip.
        var none = host.Start(() => animation.PlayAsync(CancellationToken.None));
        Assert.True(none.IsCompleted);
        Assert.False(await none);

        animation.Clip = new AnimationClip("wave", 0.05f);
        var wave = host.Start(() => animation.PlayAsync(CancellationToken.None));
        host.FramesUntil(() => wave.IsCompleted);
        Assert.True(await wave);

        var animator = obj.AddComponent<Animator>();
        animator.AddState(new AnimationClip("idle", 1));
        animator.AddState(new AnimationClip("jump", 0.1f), exitState: "idle");
        var jump = host.Start(() => animator.PlayStateAndWaitExit(Animator.StringToHash("jump"), 0, CancellationToken.None));
        host.FramesUntil(() => jump.IsCompleted);
        // The wait ends when the state is left, so the animator is already in the exit state by
        // now.
        Assert.Equal(Animator.StringToHash("idle"), animator.GetCurrentStateShortNameHash(0));

        using var source = new CancellationTokenSource();
        // A state that does not exist is never entered or left, so the wait stays open until the
        // token ends it, again without an exception.
        var never = host.Start(() => animator.PlayStateAndWaitExit(Animator.StringToHash("missing"), 0, source.Token));
        host.Frames(5);
        Assert.False(never.IsCompleted);
        source.Cancel();
        host.Frames();
        Assert.True(never.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_director_wait_ends_at_the_stop_at_a_later_cancellation_and_when_completed()
    {
        using var host = new HostFixture();
        var obj = host.Host.Scenes.ActiveScene.CreateObject("director");
        var director = obj.AddComponent<PlayableDirector>();
        // A director that is not playing has nothing to await, so the task is complete at once.
        Assert.True(director.AwaitCompletition(CancellationToken.None).IsCompletedSuccessfully);
        var timeline = new PlayableAsset("intro", 4);

        var played = host.Start(() => director.Play(timeline, CancellationToken.None));
        host.Frames(120);
        // 120 frames are 2 of the timeline's 4 seconds. Comparing to one decimal tolerates a frame
        // more or less.
        Assert.Equal(0.5f, director.RootPlayables[0].GetNormalizedProgress(), 1);
        director.Complete();
        host.Frames();
        Assert.True(played.IsCompletedSuccessfully);
        Assert.Equal(PlayState.Paused, director.State);
        // Completing a director that has already finished must not throw.
        director.Complete();

        using var source = new CancellationTokenSource();
        var cancelledLater = host.Start(() => director.Play(source.Token));
        // Cancelling after the start ends only the wait, at once and without a frame, and the
        // director plays on. A token that is already cancelled when the wait begins gives a
        // cancelled task instead.
        source.Cancel();
        Assert.True(cancelledLater.IsCompletedSuccessfully);
        Assert.Equal(PlayState.Playing, director.State);
        Assert.True(director.AwaitCompletition(new CancellationToken(true)).IsCanceled);

        // A playable whose duration was not set reports 0, whatever its time.
        Assert.Equal(0, new Playable { Time = 3 }.GetNormalizedProgress());
        var track = new TrackAsset("camera");
        Assert.Null(track.GetGameObjectBinding(director));
        // The binding is a component, and the lookup returns the scene object that carries it.
        director.SetGenericBinding(track, director);
        Assert.Same(obj, track.GetGameObjectBinding(director));
    }

    [Fact]
    public async Task A_video_player_prepares_once_and_a_failed_preparation_ends_the_wait()
    {
        using var host = new HostFixture();
        var player = host.Host.Scenes.ActiveScene.CreateObject("video").AddComponent<VideoPlayer>();
        var failed = host.Start(() => player.PrepareAsync(CancellationToken.None));
        host.FramesUntil(() => failed.IsCompleted);
        // The result does not tell success from failure: true comes back from this failed
        // preparation and from the call on a prepared player below, false from the preparation
        // that runs through.
        Assert.True(await failed);

        player.Url = "intro.webm";
        var prepared = host.Start(() => player.PrepareAsync(CancellationToken.None));
        host.FramesUntil(() => prepared.IsCompleted);
        Assert.False(await prepared);
        // Called without the host and without frames, because a prepared player has to answer at
        // once.
        var again = player.PrepareAsync(CancellationToken.None);
        Assert.True(again.IsCompleted);
        Assert.True(await again);
    }
}
