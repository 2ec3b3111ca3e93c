/*
 * Presses buttons through their pointer handlers and checks scale, events and sounds after a
 * counted number of frames. Press, Release and Click call the handlers directly, so no hit testing
 * takes part, and RunFrames then moves the tweens on: five frames are 0.25 s. Sounds reads the
 * audio entities from the shared contexts, where the requests of a press and a click add up. Each
 * test builds its own button under the canvas that the constructor creates.
 */
using System.Numerics;
using Kestrow.Tests.Harness;
using Platform.Audio;
using Platform.Core;
using Platform.Headless;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Features.AnimatedButtons;
using Vexmoor.Utils.Features.ExtendableButtons;
using Vexmoor.Utils.Features.ExtendableButtons.ButtonExtensions;
using Vexmoor.Utils.Features.ExtendableButtons.Configurations;
using Vexmoor.Utils.Features.ExtendableButtons.Enums;

namespace Kestrow.Tests.Utils;

/// <summary>The kit's buttons pressed by hand on a headless host at 0.05 s a frame; their sounds are audio requests.</summary>
public sealed class AnimatedButtonTests : IDisposable
{
    /// <summary>
    /// The shared contexts are replaced for each test, so sound requests of one test are not
    /// counted in another.
    /// </summary>
    private readonly TestWorld _world = TestWorld.Isolate().WithContexts(new global::Kestrow.Contexts());
    private readonly GameHost _host = new(new HeadlessBackend(), new GameHostOptions { Tweens = new TweenManager(), FixedDeltaTime = 0.05f });
    private readonly Canvas _canvas;
    private readonly AudioClip _click = new("click", new float[8], 8000);

    public AnimatedButtonTests() => _canvas = UiObjects.CreateCanvas("Canvas", _host.Scenes.ActiveScene);

    public void Dispose()
    {
        _host.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// Queries the group again at each access, so it shows the requests made up to that moment.
    /// </summary>
    private AudioEntity[] Sounds => global::Kestrow.Contexts.sharedInstance.audio.GetGroup(AudioMatcher.Audio).GetEntities();

    // As the event system sends the pointer: to every handler on the object, in component order.
    private static void Press(Platform.Scene.SceneObject obj) { foreach (var h in obj.GetComponents<IPointerDownHandler>()) h.OnPointerDown(new PointerEventData()); }

    private static void Release(Platform.Scene.SceneObject obj) { foreach (var h in obj.GetComponents<IPointerUpHandler>()) h.OnPointerUp(new PointerEventData()); }

    private static void Click(Platform.Scene.SceneObject obj) { foreach (var h in obj.GetComponents<IPointerClickHandler>()) h.OnPointerClick(new PointerEventData()); }

    [Fact]
    public void A_pressed_button_shrinks_by_its_multiplier_springs_back_to_one_and_sounds_at_both_pitches()
    {
        var obj = UiObjects.Create("Button", _canvas.Transform);
        obj.AddComponent<Image>();
        obj.AddComponent<Button>();
        var animated = obj.AddComponent<AnimatedButton>();
        animated.AnimatedButtonConfiguration = new AnimatedButtonConfiguration { ButtonClickSfx = _click };
        // The pressed scale is 0.9 times this multiplier, so 2 gives 1.8. A value other than 1
        // shows that the multiplier is really applied.
        animated.ScaleMultiplier = 2;
        var events = new List<string>();
        animated.OnPointerDownEvent.AddListener(_ => events.Add("down"));
        animated.OnClickEvent.AddListener(_ => events.Add("click"));
        var button = obj.GetComponent<Button>()!;
        button.Clicked += _ => events.Add("listener");

        Press(obj);
        _host.RunFrames(5);
        Assert.Equal(1.8f, obj.Transform.LocalScale.X, 4);
        Release(obj);
        Click(obj);
        _host.RunFrames(5);
        Assert.Equal(1f, obj.Transform.LocalScale.X, 4);
        // Button was added before AnimatedButton and so handles the click first. That is why
        // "listener" precedes "click" although it was subscribed last.
        Assert.Equal(["down", "listener", "click"], events);
        // One request comes from the press and one from the click; the release adds none. Sorting
        // keeps the check independent of the order of entities in the group.
        Assert.Equal([1f, 1.3f], Sounds.Select(s => s.pitch.Value).Order());

        button.Interactable = false;
        Press(obj);
        Assert.Equal(3, events.Count);
    }

    [Fact]
    public void Without_animation_a_button_still_sounds_a_button_switched_off_mid_press_stays_put_and_the_pulse_resumes_from_the_release_scale()
    {
        var obj = UiObjects.Create("Button", _canvas.Transform);
        obj.AddComponent<Image>();
        obj.AddComponent<Button>();
        var animated = obj.AddComponent<AnimatedButton>();
        animated.AnimatedButtonConfiguration = new AnimatedButtonConfiguration { ButtonClickSfx = _click };
        var ups = 0;
        animated.OnPointerUpEvent.AddListener(_ => ups++);

        // Turns off the scaling alone: the press and the click still ask for one sound each.
        animated.IsAnimated = false;
        Press(obj);
        Click(obj);
        _host.RunFrames(5);
        Assert.Equal(1f, obj.Transform.LocalScale.X, 4);
        Assert.Equal(2, Sounds.Length);
        // This is the one release that ups counts. The later one, made while the button is not
        // interactable, must leave the total at 1.
        Release(obj);

        // Made non-interactable while pressed: the release is not heard and the button keeps its pressed scale.
        animated.IsAnimated = true;
        Press(obj);
        _host.RunFrames(5);
        obj.GetComponent<Button>()!.Interactable = false;
        Release(obj);
        _host.RunFrames(5);
        Assert.Equal(0.9f, obj.Transform.LocalScale.X, 4);
        Assert.Equal(1, ups);

        // Switched off mid-press: the shrink stops where it stands.
        obj.GetComponent<Button>()!.Interactable = true;
        // The ignored release left the scale at 0.9, so it is put back by hand to let the next
        // shrink start from 1.
        obj.Transform.LocalScale = Vector3.One;
        Press(obj);
        // A single frame leaves the shrink part-way, which the range check below confirms with a
        // margin of 0.001 at both ends. The five frames after the switch-off would have finished
        // it, had it kept running.
        _host.RunFrames(1);
        var stopped = obj.Transform.LocalScale.X;
        obj.SetActive(false);
        _host.RunFrames(5);
        Assert.Equal(stopped, obj.Transform.LocalScale.X, 4);
        Assert.InRange(stopped, 0.9f + 1e-3f, 1f - 1e-3f);
        obj.SetActive(true);
        obj.Transform.LocalScale = Vector3.One;

        // The pulse stops (to 1 over 0.1 s) while pressed and, released within that, pulses from the partly restored scale.
        var pulsing = UiObjects.Create("Pulse", obj.Transform);
        // The object stays inactive until the pulse knows its button, so that it does not start
        // without one.
        pulsing.SetActive(false);
        var pulse = pulsing.AddComponent<PulseAnimatedButton>();
        pulse.AnimatedButton = animated;
        pulsing.SetActive(true);
        _host.RunFrames(3);
        // Starting far from 1 makes the return to 1 visible, so that one frame of it ends clearly
        // between 0.5 and 1.
        pulsing.Transform.LocalScale = new Vector3(0.5f);
        Press(obj);
        _host.RunFrames(1);
        var from = pulsing.Transform.LocalScale.X;
        Assert.InRange(from, 0.5f + 1e-3f, 1f - 1e-3f);
        Release(obj);
        _host.RunFrames(10);
        // Ten frames, or 0.5 s, bring the pulse to its peak, and ten more bring it back. The peak
        // is relative to the scale at release: if that were 0.75, it would be 0.825 and not 1.1.
        Assert.Equal(from * 1.1f, pulsing.Transform.LocalScale.X, 3);
        _host.RunFrames(10);
        Assert.Equal(from, pulsing.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_decoupled_button_shrinks_its_pivot_and_without_one_only_sounds()
    {
        var obj = UiObjects.Create("Button", _canvas.Transform);
        obj.AddComponent<Image>();
        obj.AddComponent<Button>();
        var pivot = UiObjects.Create("Pivot", obj.Transform);
        var decoupled = obj.AddComponent<DecoupledAnimatedButton>();
        decoupled.AnimatedButtonConfiguration = new AnimatedButtonConfiguration { ButtonClickSfx = _click };
        // The pressed scale of the pivot becomes 0.9 × 0.5 = 0.45.
        decoupled._scaleMultiplier = 0.5f;

        // No pivot: the press is logged and neither scales nor sounds.
        Press(obj);
        _host.RunFrames(5);
        Assert.Equal(1f, pivot.Transform.LocalScale.X, 4);
        Assert.Empty(Sounds);
        decoupled._animatedPivot = pivot.RectTransform();
        // Ends the press made without a pivot, so that the next one starts from a released button.
        Release(obj);
        Press(obj);
        _host.RunFrames(5);
        Assert.Equal(0.45f, pivot.Transform.LocalScale.X, 4);
        Release(obj);
        Click(obj);
        _host.RunFrames(5);
        Assert.Equal(1f, pivot.Transform.LocalScale.X, 4);
        // Two requests in total also prove that the press without a pivot left no late sound
        // behind.
        Assert.Equal([1f, 1.3f], Sounds.Select(s => s.pitch.Value).Order());
    }

    [Fact]
    public void An_extendable_button_skips_switched_off_extensions_and_its_bounce_stops_at_the_first_press()
    {
        var obj = UiObjects.Create("Button", _canvas.Transform);
        obj.AddComponent<Image>();
        var bounce = obj.AddComponent<BounceUntilInteractionButtonExtension>();
        bounce.Configuration = new BounceUntilInteractionButtonExtensionConfiguration();
        var sound = obj.AddComponent<SoundButtonExtension>();
        sound.Configuration = new SoundButtonExtensionConfiguration { Sound = { AudioClip = _click } };
        sound.Location = ButtonSoundLocation.Click;
        var scale = obj.AddComponent<ScaleWhenUpDownButtonExtension>();
        scale.Configuration = new ScaleWhenUpDownButtonExtensionConfiguration();
        scale.ExtensionEnabled = false;
        var extendable = obj.AddComponent<ExtendableButton>();
        // The null entry must be passed over without an error, and the disabled scale extension
        // must not react. If it did, the scale checks after the press would fail.
        extendable.Extensions = [bounce, null, sound, scale];
        // The list was assigned after the component had been added to an active object. Switching
        // the object off and on enables the button again with its extensions in place.
        obj.SetActive(false);
        obj.SetActive(true);
        _host.RunFrames(4);
        Assert.True(obj.Transform.LocalScale.X > 1f, "the bounce runs");

        var button = obj.GetComponent<Button>()!;
        Press(obj);
        // Taken before another frame runs, so the bounce has to stop at the press itself. The
        // comparisons below are exact and allow no further movement.
        var stopped = obj.Transform.LocalScale;
        _host.RunFrames(4);
        Assert.Equal(stopped, obj.Transform.LocalScale);
        // The sound is bound to the click, so the press alone must not request it.
        Assert.Empty(Sounds);
        Release(obj);
        Click(obj);
        Assert.Single(Sounds);
        _host.RunFrames(4);
        // Neither the release nor the click may start the bounce again.
        Assert.Equal(stopped, obj.Transform.LocalScale);
    }
}
