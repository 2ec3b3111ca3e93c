/*
 * Checks how effect entities get their view, place it and give it back, and how a listener entity
 * survives a foreign destroy. Each effect test asks the game context for an entity, runs a frame
 * so that the view appears, then moves the tween clock with Wait and runs another frame so that
 * the ending reaches the entity. Views are pooled by template, so the tests use one view twice and
 * look for leftovers of its first use. The ring test registers its own template in place of the
 * spark.
 */
using System.Numerics;
using Kestrow.Features.Challenges.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Effects;
using Kestrow.Views.Listeners;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Tests.Views;

/// <summary>Effect views placed from their entity, ending themselves after their time, and listener entities.</summary>
public sealed class EffectViewTests : IDisposable
{
    private sealed class Spark : EffectView
    {
    }

    /// <summary>
    /// Neither identity nor one, so that a transform left at defaults, or at the values of an
    /// earlier use, can be told from the authored one.
    /// </summary>
    private static readonly Quaternion AuthoredRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
    private static readonly Vector3 AuthoredScale = new(2, 2, 2);

    private readonly ViewWorld _world = new();
    private readonly AssetReference _spark = new("Spark");

    public EffectViewTests()
    {
        _world.Templates.Register("Spark", () =>
        {
            var obj = new SceneObject("Spark");
            obj.Transform.LocalRotation = AuthoredRotation;
            obj.Transform.LocalScale = AuthoredScale;
            // One second of life; the waits in the tests are measured against it.
            obj.AddComponent<Spark>()._duration = 1f;
            return obj;
        });
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Moves the tween clock alone. An effect whose time has run out shows as ended on its entity
    /// only after the next frame.
    /// </summary>
    private static void Wait(float seconds) => TweenManager.Default.Update(seconds, seconds);

    [Fact]
    public void A_pooled_effect_asked_for_with_a_position_only_keeps_its_authored_rotation_and_scale_after_other_values()
    {
        // Overwrites the authored rotation and scale on the view that the pool will hand out
        // again.
        var first = _world.Game.CreateEffect(_spark, new Vector3(1, 2, 3), Quaternion.Identity, Vector3.One);
        _world.Frame();
        var view = first.view.Value;
        Assert.Equal(Vector3.One, view.gameObject.Transform.LocalScale);

        // Just past the one-second duration, so the effect ends by itself and its view is free
        // again.
        Wait(1.01f);
        _world.Frame();
        Assert.False(first.isEnabled);

        var second = _world.Game.CreateEffect(_spark, new Vector3(4, 5, 6));
        _world.Frame();
        // Without this the checks below would prove nothing, since a newly built view has its
        // authored values anyway.
        Assert.Same(view, second.view.Value);
        var transform = view.gameObject.Transform;
        Assert.Equal(new Vector3(4, 5, 6), transform.LocalPosition);
        Assert.Equal(AuthoredRotation, transform.LocalRotation);
        Assert.Equal(AuthoredScale, transform.LocalScale);
    }

    [Fact]
    public void An_effect_ended_early_and_reused_is_not_ended_by_its_former_timer()
    {
        var first = _world.Game.CreateEffect(_spark);
        _world.Frame();
        Wait(0.6f);
        // Ended at 0.6 of its 1 second, with its timer still 0.4 short of firing.
        first.isDestroyed = true;
        _world.Frame();

        var second = _world.Game.CreateEffect(_spark);
        _world.Frame();
        // The clock is now 1.2 seconds past the first start, beyond the old timer's end, but only
        // 0.6 past the second start.
        Wait(0.6f);
        _world.Frame();
        Assert.True(second.isEnabled);
        Assert.False(second.isDestroyed);

        // 0.6 + 0.41 = 1.01 seconds since the second start, so the effect's own timer still ends
        // it.
        Wait(0.41f);
        _world.Frame();
        Assert.False(second.isEnabled);
    }

    [Fact]
    public void A_listener_entity_destroyed_by_another_is_not_handed_out_again_until_its_owner_lets_go()
    {
        var owner = new object();
        var listener = _world.Game.CreateListenerEntity(owner);
        listener.Destroy();
        // The owner still retains the destroyed entity, so the context has to hand out a different
        // one.
        Assert.NotSame(listener, _world.Game.CreateEntity());

        listener.DestroyListenerEntity(owner);
        // The owner's hold was the last one. At zero the entity goes back to the context, and the
        // next creation returns it.
        Assert.Equal(0, listener.retainCount);
        Assert.Same(listener, _world.Game.CreateEntity());
    }

    [Fact]
    public void A_ring_effect_plays_white_from_alpha_0_3_without_a_colour_and_in_its_colour_with_one()
    {
        _world.Templates.Register(RingEffect.TemplateName, RingEffect.CreateTemplate);
        var reference = new AssetReference(RingEffect.TemplateName);
        // No colour falls back to white, while red has to come through as given; both start at
        // alpha 0.3.
        foreach (var (color, expected) in new (Platform.UI.Color?, Platform.UI.Color)[] { (null, Platform.UI.Color.White), (new Platform.UI.Color(1, 0, 0, 1), new Platform.UI.Color(1, 0, 0, 1)) })
        {
            var entity = _world.Game.CreateEffect(reference, color: color);
            _world.Frame();
            var ring = Assert.IsType<RingEffect>(entity.view.Value);
            Assert.Equal(expected.WithAlpha(0.3f), ring.Ring1Sprite!.OutlineColor);
            Assert.Equal(new Vector3(ring.Ring1StartScale, ring.Ring1StartScale, 1), ring.Ring1Sprite.SceneObject.Transform.LocalScale);
            // The second ring waits its delay at its start before it grows.
            Assert.Equal(new Vector3(ring.Ring2StartScale, ring.Ring2StartScale, 1), ring.Ring2Sprite!.SceneObject.Transform.LocalScale);
            entity.isDestroyed = true;
            _world.Frame();
        }
    }
}
