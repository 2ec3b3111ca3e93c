/*
 * Steps the press bump, the attention pulse, the name bubble and the centring scroll on a bare
 * host, without starting the game. The elements hang from one canvas, and time passes only through
 * RunFrames, so each frame count is a duration divided by the 0.05 s step. Pointer events are
 * handed straight to the component. The scroll checks need a layout pass instead of frames, since
 * they only compute a position.
 */
using System.Numerics;
using Kestrow.Tests.Harness;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Headless;
using Platform.Tweens;
using Platform.UI;
using ScavengerHunt;
using ScavengerHunt.Model;

namespace Kestrow.Tests.Features.ScavengerHunt;

/// <summary>The press bump and the name bubble on a headless host at 0.05 s a frame.</summary>
public sealed class HuntEffectsTests : IDisposable
{
    /// <summary>
    /// Field initializers run in the order written, so the isolated world stands before the host is
    /// created. Dispose goes the other way round.
    /// </summary>
    private readonly TestWorld _world = TestWorld.Isolate().WithContexts(new global::Kestrow.Contexts());
    /// <summary>
    /// With this step the 0.2 s halves of a bump last four frames each, which the frame counts in
    /// the tests build on.
    /// </summary>
    private readonly GameHost _host = new(new HeadlessBackend(), new GameHostOptions { Tweens = new TweenManager(), FixedDeltaTime = 0.05f });
    private readonly Canvas _canvas;

    public HuntEffectsTests() => _canvas = UiObjects.CreateCanvas("Canvas", _host.Scenes.ActiveScene);

    public void Dispose()
    {
        _host.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// The multiplier applies to the element's own scale: a start of 2 shrinks to 1, a start of 1
    /// to 0.5.
    /// </summary>
    private BumpEffect Bump(float scale = 1)
    {
        var obj = UiObjects.Create("Button", _canvas.Transform);
        obj.Transform.LocalScale = new Vector3(scale);
        // Shrinking and growing back take 0.2 s each.
        return obj.AddComponent(new BumpEffect { BumpData = new BumpEffectData { ScaleMultiplier = 0.5f, Duration = 0.4f } });
    }

    private static float Scale(BumpEffect bump) => bump.Transform.LocalScale.X;

    [Fact]
    public void A_quick_release_lets_the_shrink_finish_before_the_element_grows_back_to_its_size()
    {
        var bump = Bump(2);
        bump.OnPointerDown(new PointerEventData());
        _host.RunFrames(1);
        // Released after one of the four shrink frames, so the spring back has to wait for the
        // other three.
        bump.OnPointerUp(new PointerEventData());
        _host.RunFrames(3);
        // Four frames in all have passed: the shrink is over at 2 * 0.5 = 1, and the growth is
        // still to come, which is why the bump still counts as running.
        Assert.Equal(1f, Scale(bump), 3);
        Assert.True(bump.IsBumping());
        _host.RunFrames(4);
        Assert.Equal(2f, Scale(bump), 3);
        Assert.False(bump.IsBumping());
    }

    [Fact]
    public void A_press_during_the_spring_back_starts_again_from_the_size_before_the_first_press()
    {
        var bump = Bump();
        bump.OnPointerDown(new PointerEventData());
        _host.RunFrames(4);
        bump.OnPointerUp(new PointerEventData());
        _host.RunFrames(2);
        // Two of the four growth frames have run. The range is wide so that the test does not
        // depend on the easing curve.
        Assert.InRange(Scale(bump), 0.55f, 0.95f);
        bump.OnPointerDown(new PointerEventData());
        _host.RunFrames(5);
        // Had the second press taken the half-grown size as its base, say 0.75, it would shrink to
        // 0.375 instead. Five frames leave one to spare.
        Assert.Equal(0.5f, Scale(bump), 3);
        bump.OnPointerUp(new PointerEventData());
        _host.RunFrames(5);
        Assert.Equal(1f, Scale(bump), 3);
    }

    [Fact]
    public void A_disabled_bump_leaves_the_scale_alone_and_a_bump_holds_the_attention_animation_until_it_is_over()
    {
        var off = Bump();
        off.Enabled = false;
        off.OnPointerDown(new PointerEventData());
        // Longer than a shrink takes, so a tween started by mistake would show.
        _host.RunFrames(5);
        Assert.Equal(1f, Scale(off));

        var bump = Bump();
        var pulse = bump.SceneObject.AddComponent<UiPulse>();
        pulse.Play();
        bump.OnPointerDown(new PointerEventData());
        // Checked without running a frame: the press itself stops the pulse.
        Assert.False(pulse.Active);
        bump.OnPointerUp(new PointerEventData());
        // Covers four frames of shrinking and four of growth, with two to spare for the pulse to
        // resume.
        _host.RunFrames(10);
        Assert.True(pulse.Active);
    }

    [Fact]
    public void The_bubble_rises_in_and_fades_and_the_centring_scroll_stays_inside_the_list()
    {
        var obj = UiObjects.Create("Bubble", _canvas.Transform);
        obj.RectTransform().AnchoredPosition = new Vector2(0, 100);
        var bubble = obj.AddComponent<StringPopup>();
        bubble.CanvasGroup = obj.AddComponent<CanvasGroup>();
        bubble.Show("Cone");
        // Show starts the bubble 50 below its resting place at 100 and fully transparent, and the
        // frames that follow bring both values back up.
        Assert.Equal(50, obj.RectTransform().AnchoredPosition.Y);
        Assert.Equal(0, bubble.CanvasGroup.Alpha);
        _host.RunFrames(6);
        Assert.Equal(100, obj.RectTransform().AnchoredPosition.Y, 3);
        Assert.Equal(1, bubble.CanvasGroup.Alpha, 3);
        bubble.Hide();
        _host.RunFrames(6);
        Assert.Equal(0, bubble.CanvasGroup.Alpha, 3);
        Assert.False(bubble.IsShown);

        // A list of ten 100-wide tiles in a 300-wide view: the sixth one's centre (550) comes to the view's middle.
        var view = UiObjects.Create("List", _canvas.Transform);
        view.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(300, 100));
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        var content = UiObjects.Create("Content", view.Transform).RectTransform().Place(new Vector2(0, 0.5f), new Vector2(1000, 100));
        scroll.Content = content;
        var tiles = Enumerable.Range(0, 10).Select(i => UiObjects.Create("Tile" + i, content.Transform).RectTransform().Place(new Vector2(0, 0.5f), new Vector2(100, 100), new Vector2(i * 100, 0))).ToList();
        // The scroll position is computed from the laid-out rectangles, so the layout has to run
        // first.
        UiModule.For(_host).UpdateLayout();
        // Centre 550 less half the view, 150, gives an offset of 400 out of the 1000 - 300 = 700
        // that can be scrolled.
        Assert.Equal(400f / 700, UiExtensions.ScrollToCenter(scroll, tiles[5], 0), 4);
        // The ends can come no further than the list's ends.
        Assert.Equal(0, UiExtensions.ScrollToCenter(scroll, tiles[0], 0));
        // The last tile would need 950 - 150 = 800 of the 700 available, so the result is held at
        // 1. The first would need -100 and is held at 0.
        Assert.Equal(1, UiExtensions.ScrollToCenter(scroll, tiles[9], 0));
        // On the vertical axis the content is as high as the view, 100, so there is no length to
        // scroll and the distance of 50 comes out as 0.
        Assert.Equal(0, UiExtensions.NormalizeScrollDistance(scroll, 1, 50));
    }
}
