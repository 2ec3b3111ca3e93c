/*
 * Checks the attention animations, the emoji views, the drifting move and the vertical gradient by
 * stepping a headless host and reading transforms between frames. The constructor puts a canvas
 * into the host's active scene, and tests attach their component to an object under it. As a frame
 * has a fixed length, frame counts stand for exact times: 20 frames are one second. Several tests
 * switch an object off and on again, because activation is what starts a showing or records the
 * place to return to.
 */
using System.Numerics;
using Kestrow.Tests.Harness;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Headless;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Tests.Views.Ui;

/// <summary>The looping attention animations on a headless host at 0.05 s a frame.</summary>
public sealed class UiAnimationTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate().WithContexts(new global::Kestrow.Contexts());
    /// <summary>
    /// The host gets a tween manager of its own and a fixed step, so animation time moves only when
    /// a test runs frames.
    /// </summary>
    private readonly GameHost _host = new(new HeadlessBackend(), new GameHostOptions { Tweens = new TweenManager(), FixedDeltaTime = 0.05f });
    private readonly Canvas _canvas;

    /// <summary>
    /// The canvas needs the host's active scene, so it is created here, after the field
    /// initialisers have built the host.
    /// </summary>
    public UiAnimationTests() => _canvas = UiObjects.CreateCanvas("Canvas", _host.Scenes.ActiveScene);

    public void Dispose()
    {
        // The host goes first, while the isolated world it was created in still stands.
        _host.Dispose();
        _world.Dispose();
    }

    public static TheoryData<string> ScaleLoops => new() { "pulse", "bounce" };

    [Theory]
    [MemberData(nameof(ScaleLoops))]
    public void A_scale_loop_eases_back_to_the_scale_it_started_from_and_a_restart_runs_one_loop(string kind)
    {
        var obj = UiObjects.Create("Button", _canvas.Transform);
        // A scale other than 1 tells a return to the starting scale apart from a plain reset to 1.
        obj.Transform.LocalScale = new Vector3(2);
        UiAnimation loop = kind == "pulse" ? obj.AddComponent<UiPulse>() : obj.AddComponent<UiScaleBounce>();

        loop.Play();
        _host.RunFrames(6);
        Assert.NotEqual(2f, obj.Transform.LocalScale.X, 3);
        loop.Stop();
        // Plays again while the scale is still easing back. If this took the current, half-eased
        // scale as its base, the final stop would settle there and not at 2.
        loop.Play();
        loop.Stop();
        // 14 frames are 0.7 s, enough for the easing back to finish.
        _host.RunFrames(14);
        Assert.Equal(2f, obj.Transform.LocalScale.X, 3);

        // A play while the scale still eases back ends the easing: the loop alone moves the scale (the bounce's
        // tween is on the transform, the pulse's steps sit in a sequence of no target).
        loop.Play();
        _host.RunFrames(6);
        loop.Stop();
        loop.Play();
        // Kill returns how many tweens it ended on the transform. The bounce's own loop accounts
        // for 1 and the pulse for 0, so an easing left running would raise either count by one.
        Assert.Equal(kind == "bounce" ? 1 : 0, UiTweens.Manager.Kill(obj.Transform));
    }

    [Fact]
    public void The_glint_and_the_bubble_show_their_part_only_while_they_run_and_the_bubble_hops_from_where_it_was_placed()
    {
        // Wired while inactive, as the templates do: the bubble's place is taken when it is first activated.
        var button = UiObjects.Create("Button", _canvas.Transform);
        button.SetActive(false);
        var stripe = UiObjects.Create("Stripe", button.Transform).RectTransform();
        var glint = button.AddComponent<UiGlint>();
        glint.GlintStripe = stripe;
        var bubbleObj = UiObjects.Create("Bubble", button.Transform);
        bubbleObj.RectTransform().AnchoredPosition = new Vector2(0, 40);
        var notification = button.AddComponent<UiNotification>();
        notification.NotificationBubble = bubbleObj.RectTransform();
        SceneObject[] parts = [stripe.SceneObject, bubbleObj];
        button.SetActive(true);

        glint.Play();
        notification.Play();
        _host.RunFrames(4);
        Assert.All(parts, part => Assert.True(part.ActiveSelf));
        // Above 40, the height it was placed at, so the bubble is in the middle of a hop.
        Assert.True(bubbleObj.RectTransform().AnchoredPosition.Y > 40);

        glint.Stop();
        notification.Stop();
        // No frame has run since the stops, so the parts must be hidden by the calls themselves.
        Assert.All(parts, part => Assert.False(part.ActiveSelf));
        notification.Play();
        // Checked without running a frame: a new play starts from the placed height, not from
        // where the last hop was cut off.
        Assert.Equal(40, bubbleObj.RectTransform().AnchoredPosition.Y);
    }
    [Fact]
    public void A_play_while_hidden_waits_for_the_object_and_a_hidden_object_comes_back_stopped()
    {
        var obj = UiObjects.Create("Badge", _canvas.Transform);
        obj.SetActive(false);
        obj.Transform.LocalScale = new Vector3(3);
        var bounce = obj.AddComponent<UiScaleBounce>();

        bounce.Play(); // initialised (the scale to come back to is taken), not started
        obj.Transform.LocalScale = Vector3.One;
        _host.RunFrames(4);
        // The object is hidden, so 0.2 s of frames must leave the scale as the test set it.
        Assert.Equal(1f, obj.Transform.LocalScale.X);

        obj.SetActive(true);
        _host.RunFrames(4);
        // Growing past 3 shows two things: the waiting play has started, and it works from the
        // scale taken at Play, not from the 1 set afterwards.
        Assert.True(obj.Transform.LocalScale.X > 3f);
        Assert.True(bounce.Active);

        obj.SetActive(false); // snaps back while hidden
        Assert.Equal(3f, obj.Transform.LocalScale.X);
        obj.SetActive(true);
        _host.RunFrames(4);
        // Activation starts a play that was waiting, but does not resume a loop that hiding has
        // stopped.
        Assert.False(bounce.Active);
        Assert.Equal(3f, obj.Transform.LocalScale.X);
    }
    [Fact]
    public void A_cheering_emoji_spins_only_as_far_as_both_rotation_lists_reach_and_starts_each_showing_from_its_place()
    {
        var obj = UiObjects.Create("Emoji", _canvas.Transform);
        obj.RectTransform().AnchoredPosition = new Vector2(0, 10);
        var emoji = obj.AddComponent<SuccessEmojiView>();
        emoji._squeezeInDuration = emoji._squeezeOutDuration = emoji._rotationDelay = 0.1f;
        emoji._jumpDuration = 0.62f; // the loop outlasts the spins, which hold their last angle till it ends
        emoji._jumpRotations = [10, 20, 30];
        emoji._jumpRotationDurations = [0.1f, 0.1f]; // the third rotation has no duration: it is not played
        obj.SetActive(false);
        // Switching off and on starts a new showing with the durations and rotations just set.
        obj.SetActive(true);

        var widest = 0f;
        for (var frame = 0; frame < 40; frame++)
        {
            _host.RunFrames(1);
            var q = obj.Transform.LocalRotation;
            // Recovers the angle about z in degrees from the quaternion and keeps the largest: a
            // turn of 20 degrees has z = sin 10° and w = cos 10°, so 2 · atan2(z, w) gives 20
            // back.
            widest = MathF.Max(widest, MathF.Abs(2 * MathF.Atan2(q.Z, q.W) * 180 / MathF.PI));
        }
        // The second rotation, 20, is reached and the third, 30, is not. The margins allow for
        // rounding and for frames that do not land exactly on the peak.
        Assert.InRange(widest, 19f, 20.5f);

        obj.SetActive(false);
        obj.SetActive(true);
        // Read straight after reactivation with no frame run, so place, scale and rotation must
        // all have been reset by the showing itself.
        Assert.Equal(new Vector2(0, 10), obj.RectTransform().AnchoredPosition);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, obj.Transform.LocalRotation);
    }
    [Fact]
    public void A_cheering_emoji_spins_on_from_where_its_last_spin_left_it()
    {
        var obj = UiObjects.Create("Emoji", _canvas.Transform);
        var emoji = obj.AddComponent<SuccessEmojiView>();
        emoji._squeezeInDuration = emoji._squeezeOutDuration = emoji._rotationDelay = 0.1f;
        emoji._jumpRotations = [40, 0];
        // The slow second spin is spread over about 20 frames, which leaves samples on the way
        // down; a jump back to 0 would leave none between 10 and 30.
        emoji._jumpRotationDurations = [0.1f, 1f];
        obj.SetActive(false);
        obj.SetActive(true);

        var angles = new List<float>();
        for (var frame = 0; frame < 26; frame++)
        {
            _host.RunFrames(1);
            var q = obj.Transform.LocalRotation;
            angles.Add(2 * MathF.Atan2(q.Z, q.W) * 180 / MathF.PI);
        }
        // IndexOf finds the first frame at the largest angle, so the samples after it belong to
        // the way back.
        var peak = angles.IndexOf(angles.Max());
        Assert.Equal(40, angles[peak], 1);
        // Back from 40 to 0 over a second: the way down passes through the angles between, with no snap to the start.
        Assert.Contains(angles.Skip(peak + 1), a => a is > 10 and < 30);
    }

    [Theory]
    [InlineData(80f, 90f, 80f, 90f)] // the sprite's own size, about a single anchor point
    [InlineData(0f, 0f, 200f, 0f)]   // a sprite of no size leaves the authored rectangle as it was
    public void An_emoji_takes_the_native_size_of_the_sprite_it_picks(float width, float height, float expectedWidth, float expectedHeight)
    {
        var obj = UiObjects.Create("Emoji", _canvas.Transform);
        var rect = obj.RectTransform();
        (rect.AnchorMin, rect.AnchorMax) = (new Vector2(0, 0.5f), new Vector2(1, 0.5f));
        var image = obj.AddComponent<UiImage>();
        // Deactivated before the emoji is added, so that its image, sprite list and rectangle are
        // in place when activation makes it pick a sprite.
        obj.SetActive(false);
        var emoji = obj.AddComponent<FailEmojiView>();
        emoji._image = image;
        // A list of one sprite makes the pick certain.
        emoji._emojis = [new Sprite("cross") { Size = new Vector2(width, height) }];
        rect.SizeDelta = new Vector2(200, 0);

        obj.SetActive(true);

        Assert.Equal(new Vector2(expectedWidth, expectedHeight), rect.SizeDelta);
        // Anchors start stretched from x 0 to 1. Taking a native size collapses the maximum onto
        // the minimum, so that SizeDelta is the real size; with a sprite of zero size the stretch
        // stays.
        Assert.Equal(width > 0 ? rect.AnchorMin : new Vector2(1, 0.5f), rect.AnchorMax);
    }

    [Fact]
    public void A_little_move_drifts_its_delta_up_then_as_far_down_and_stops_where_it_is_when_destroyed()
    {
        var obj = UiObjects.Create("Trophy", _canvas.Transform);
        var rect = obj.RectTransform();
        rect.AnchoredPosition = new Vector2(5, 0);
        var drift = obj.AddComponent<LittleMoveAnimator>();
        drift.PlayOnAwake = false;
        drift.Duration = 2;
        drift.Delta = new Vector3(0, 10, 0);
        drift.Play();

        _host.RunFrames(20); // 1 s
        // With a duration of 2 s, the first second ends at the start plus the delta, 0 + 10, and
        // the next one at the start minus the delta, -10.
        Assert.Equal(10, rect.AnchoredPosition.Y, 3);
        _host.RunFrames(20);
        Assert.Equal(-10, rect.AnchoredPosition.Y, 3);
        // Half a second further on the drift is between its turning points, so a tween that
        // outlived the object would visibly move the rectangle.
        _host.RunFrames(10);
        var at = rect.AnchoredPosition;
        Assert.Equal(5, at.X, 3);

        obj.Destroy();
        _host.RunFrames(10);
        // The rectangle is still readable after the destroy and must keep the position recorded
        // before it.
        Assert.Equal(at, rect.AnchoredPosition);
    }

    [Fact]
    public void A_vertical_gradient_puts_its_first_colour_on_top_and_a_fresh_one_leaves_the_image_white()
    {
        var obj = UiObjects.Create("Band", _canvas.Transform);
        var gradient = obj.AddComponent<Gradient>();
        var colours = obj.AddComponent<GradientUiComponent>();
        _host.RunFrames(1);
        // With no colours set, the four corners must be white, which leaves a tinted image
        // unchanged.
        Assert.All(new[] { gradient.BottomLeft, gradient.TopLeft, gradient.TopRight, gradient.BottomRight }, c => Assert.Equal(Color.White, c));

        var (red, blue) = (new Color(1, 0, 0), new Color(0, 0, 1));
        // The fields are written directly with no call to apply them; the component picks the new
        // values up in the next frame.
        colours._color0 = red;
        colours._color1 = blue;
        _host.RunFrames(1);

        Assert.Equal((red, red, blue, blue), (gradient.TopLeft, gradient.TopRight, gradient.BottomLeft, gradient.BottomRight));
    }
}
