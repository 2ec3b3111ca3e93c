/*
 * Checks the timing of two booster widgets by building them from bare UI nodes and stepping a
 * headless host by hand. A test makes its widget with Animator or Info, triggers it by a direct
 * call such as ChangeState or OnPointerDown, advances time with Run and asserts what shows at that
 * moment. Times add up within a test, so changing one Run shifts the checks after it. xUnit builds
 * a new instance for each test, so host, canvas and contexts are not carried over.
 */
using System.Numerics;
using Kestrow.Levels.Boosters.Views;
using Kestrow.Services.Texts;
using Kestrow.Tests.Harness;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Headless;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Tests.Levels.Boss;

/// <summary>A booster card's animator and its info bubble on a headless host at 0.05 s a frame.</summary>
public sealed class BoosterCardTests : IDisposable
{
    /// <summary>
    /// Off zero on both axes, so a card sent back to the origin instead of its own place fails.
    /// </summary>
    private static readonly Vector2 Rest = new(5, 20);
    /// <summary>
    /// Set by its initializer, so the isolated world stands before the constructor builds the host.
    /// </summary>
    private readonly TestWorld _world = TestWorld.Isolate().WithContexts(new global::Kestrow.Contexts());
    private readonly GameHost _host;
    private readonly Canvas _canvas;

    public BoosterCardTests()
    {
        _host = new GameHost(new HeadlessBackend(), new GameHostOptions { Tweens = new TweenManager(), FixedDeltaTime = 0.05f });
        _canvas = UiObjects.CreateCanvas("Canvas", _host.Scenes.ActiveScene);
    }

    /// <summary>
    /// The host goes first, while the isolated world it ran in is still in place.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// Rounds because a float quotient can land just under a whole number, and a bare cast would
    /// then drop a frame; 0.45 s gives 9 frames.
    /// </summary>
    private void Run(float seconds) => _host.RunFrames((int)MathF.Round(seconds / 0.05f));

    /// <summary>
    /// Builds a card with the parts the animator drives. Badges, icon and shadows are children of
    /// the body and move with its dip; the shine is the body's sibling, so the dip does not carry
    /// it.
    /// </summary>
    private BoosterCardAnimator Animator()
    {
        var obj = UiKit.Node(_canvas.Transform, "Card", new Vector2(0.5f, 0.5f), new Vector2(230, 260));
        var body = UiKit.Node(obj.Transform, "Body", new Vector2(0.5f, 0.5f), new Vector2(230, 260), Rest);
        var shine = UiKit.Image(obj.Transform, "Shine", new Vector2(0.5f, 0.5f), new Vector2(300, 300), Vector2.Zero, Color.White);
        // Ten degrees rather than zero, so a turn that restarts from zero shows up in the angle
        // check.
        shine.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 10 * MathF.PI / 180);
        UiImage Image(string name) => UiKit.Image(body.Transform, name, new Vector2(0.5f, 0.5f), new Vector2(80, 80), Vector2.Zero, Color.White);
        var animator = obj.AddComponent(new BoosterCardAnimator
        {
            Card = body.RectTransform(),
            Shadow = Image("Shadow").Transform,
            Counter = Image("Counter").SceneObject.RectTransform(),
            ConfirmCounter = Image("Confirm").SceneObject.RectTransform(),
            BoosterIcon = Image("Icon").Transform,
            Shine = shine.Transform,
            ShineImage = shine,
            ShadowImage = Image("ShadowImage"),
            CardFrontImage = Image("Front"),
            CardBorderImage = Image("Border"),
        });
        // The images are made white; this gives them the unselected colours that the tests expect
        // before a change.
        animator.SetColorFromState(BoosterCardState.NotReady);
        return animator;
    }

    /// <summary>
    /// Gives the shine's angle in degrees. A turn about Z stores the sine of half the angle in Z
    /// and its cosine in W, so 70 degrees is read back from sin 35 and cos 35. It holds only while
    /// the shine turns about Z alone.
    /// </summary>
    private static float ShineTurn(BoosterCardAnimator animator)
    {
        var q = animator.Shine!.LocalRotation;
        return 2 * MathF.Atan2(q.Z, q.W) * 180 / MathF.PI;
    }

    [Fact]
    public void Selecting_dips_the_card_for_a_second_turns_it_purple_at_the_bottom_and_turns_the_shine_from_where_it_stood()
    {
        var animator = Animator();
        Assert.False(animator.Shine!.SceneObject.ActiveSelf);
        Assert.Equal(0.25f, animator.ShineImage!.Image.Color.A, 0.001f);

        animator.ChangeState(BoosterCardState.Ready);
        Assert.False(animator.IsStateChangeReady);
        // 0.45 s in, just before the bottom: the card is 9 units down, at Y 11, and keeps its old
        // colours.
        Run(0.45f);
        Assert.Equal(Rest.Y - 9, animator.Card!.AnchoredPosition.Y, 0.1f);
        Assert.Equal(BoosterCardColors.NotReady, animator.CardFrontImage!.Image.Color);
        Run(0.1f);
        Assert.Equal((BoosterCardColors.Ready, BoosterCardColors.Ready, BoosterCardColors.ReadyShadow),
            (animator.CardFrontImage.Image.Color, animator.CardBorderImage!.Image.Color, animator.ShadowImage!.Image.Color));
        Assert.True(animator.BoosterIcon!.LocalScale.X > 1.05f, "the icon bounces");
        // 1.05 s in, one frame past the full second, so the exact comparisons below see the
        // settled values.
        Run(0.5f);
        Assert.True(animator.IsStateChangeReady);
        Assert.Equal(BoosterCardState.Ready, animator.State);
        Assert.Equal(Rest, animator.Card.AnchoredPosition);
        Assert.Equal(Vector3.One, animator.Shadow!.LocalScale);
        Assert.Equal((1f, 0f), (animator.ConfirmCounter!.Transform.LocalScale.X, animator.Counter!.Transform.LocalScale.X));
        Assert.True(animator.Counter.SceneObject.ActiveSelf, "a shrunk counter stays shown");

        // 30 degrees a second from the shine's own 10 degrees; it shrinks from 3 s and is gone at 3.25 s.
        Run(0.95f);
        Assert.Equal(10 + 2 * 30, ShineTurn(animator), 0.5f);
        // 3.2 s in, then 3.3 s: the two checks lie on either side of the 3.25 s end.
        Run(1.2f);
        Assert.True(animator.Shine.SceneObject.ActiveSelf);
        Run(0.1f);
        Assert.False(animator.Shine.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, animator.BoosterIcon.LocalScale);
    }

    [Fact]
    public void Unselecting_during_the_dip_brings_the_card_back_to_its_place_and_hides_the_turning_shine()
    {
        var animator = Animator();
        animator.ChangeState(BoosterCardState.Ready);
        // Interrupts the dip on its way down, so a return that took the card's current position as
        // its resting place would end below Rest.
        Run(0.25f);
        animator.ChangeState(BoosterCardState.NotReady);
        Assert.False(animator.IsStateChangeReady);
        Run(0.3f);
        Assert.False(animator.Shine!.SceneObject.ActiveSelf);
        // 0.95 s since the second change, which counts its own second from its start; the next Run
        // passes it at 1.05 s.
        Run(0.65f);
        Assert.False(animator.IsStateChangeReady, "the way back takes its full second");
        Run(0.1f);
        Assert.Equal(BoosterCardState.NotReady, animator.State);
        Assert.Equal(Rest, animator.Card!.AnchoredPosition);
        Assert.Equal(BoosterCardColors.NotReady, animator.CardFrontImage!.Image.Color);
        Assert.Equal((0f, 1f), (animator.ConfirmCounter!.Transform.LocalScale.X, animator.Counter!.Transform.LocalScale.X));
    }

    [Fact]
    public void Disabling_is_at_once_grey_without_badges()
    {
        var animator = Animator();
        // No frame runs after this call, so the checks hold only if the change skips the tweens.
        animator.ChangeState(BoosterCardState.Disabled);
        Assert.True(animator.IsStateChangeReady);
        Assert.Equal((BoosterCardColors.Disabled, BoosterCardColors.DisabledShadow), (animator.CardFrontImage!.Image.Color, animator.ShadowImage!.Image.Color));
        // Here both badges are inactive, unlike the swap on selecting, which only scales the
        // counter to zero.
        Assert.False(animator.Counter!.SceneObject.ActiveSelf || animator.ConfirmCounter!.SceneObject.ActiveSelf);
    }

    private InfoButton Info()
    {
        var obj = UiKit.Node(_canvas.Transform, "Info", new Vector2(0.5f, 0.5f), new Vector2(64, 64));
        var bubble = UiKit.Node(obj.Transform, "Bubble", new Vector2(0.5f, 0.5f), new Vector2(300, 130));
        var label = UiKit.FixedLabel(bubble.Transform, "Text", new Vector2(0.5f, 0.5f), new Vector2(280, 110), Vector2.Zero, "BoosterPopup.InfoButton.RemoveGranny", null, Label.BoldFont, 30, Color.White);
        return obj.AddComponent(new InfoButton { Bubble = bubble, BubbleGroup = bubble.AddComponent<CanvasGroup>(), InfoLabel = label });
    }

    [Fact]
    public void The_bubble_stays_a_third_of_its_lifetime_then_closes_on_a_held_pointer_or_by_itself()
    {
        var info = Info();
        Assert.False(info.IsBubbleActive);
        info.OnPointerDown(new PointerEventData());
        Run(0.3f);
        Assert.Equal(1f, info.BubbleGroup!.Alpha);

        // Held from 0.3 s on: still open at 0.9 s, closed by 1.4 s, well before the bubble would
        // close by itself.
        _host.Input.SetPointer(new Vector2(10, 10), true);
        Run(0.6f);
        Assert.True(info.IsBubbleActive, "a press in the first second leaves the bubble");
        Run(0.5f);
        Assert.False(info.IsBubbleActive);
        // Released before the next opening, since a held pointer would close that bubble early
        // too.
        _host.Input.SetPointer(new Vector2(10, 10), false);

        info.OnPointerDown(new PointerEventData());
        // Untouched, the bubble is open at 2.9 s and gone by 3.35 s.
        Run(2.9f);
        Assert.True(info.IsBubbleActive);
        Run(0.45f);
        Assert.False(info.IsBubbleActive);

        // A press on the button itself while the bubble shows closes it.
        info.OnPointerDown(new PointerEventData());
        Run(0.3f);
        info.OnPointerDown(new PointerEventData());
        Run(0.3f);
        Assert.False(info.IsBubbleActive);
    }

    [Fact]
    public void An_info_text_set_by_the_card_survives_the_label_showing_again()
    {
        // Gives the label's own key a different text, so a label that looked its key up again on
        // showing would read "Clears a granny" and fail.
        global::Kestrow.Contexts.sharedInstance.app.ReplaceLocalization(new Localization("BoosterPopup.InfoButton.RemoveGranny = Clears a granny", null));
        var info = Info();
        info.SetInfoText("Play the rescue level first");
        info.InfoLabel!.SceneObject.SetActive(false);
        info.InfoLabel.SceneObject.SetActive(true);
        Assert.Equal("Play the rescue level first", info.InfoLabel.Text);
    }
}
