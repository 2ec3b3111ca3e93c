/*
 * Checks which pose a transform tween takes as its start when the object has moved between the
 * tween's creation and its first played frame. A table of cases supplies the tween, an optional
 * change made in the meantime and the pose expected later; one theory plays each case in fixed
 * frames on a fresh manager and object. A separate test covers a child of a turned parent, where
 * local and world rotations differ.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

/// <summary>
/// A tween reads where its object stands when it starts playing (after its delay, or when its sequence reaches it),
/// not when it was made: later steps of a sequence go on from where the earlier ones left the object.
/// </summary>
public class TweenStartTests
{
    private const float Frame = 0.05f;

    private static Quaternion Z(float degrees) => Rotations.Euler(0, 0, degrees);

    /// <summary>What a case makes at time 0, what happens to the object a quarter second in, and its pose at <c>At</c>.</summary>
    public sealed record Case(
        string Name,
        Action<Transform, TweenManager> Make,
        Action<Transform>? Meanwhile,
        float At,
        Vector3 Position,
        Quaternion Rotation)
    {
        /// <summary>
        /// Lets a test runner show the case by its name instead of a dump of delegates and vectors.
        /// </summary>
        public override string ToString() => Name;
    }

    private static readonly Case[] Cases =
    [
        new("two local spins in a sequence",
            (t, m) => m.Sequence().Append(t.DOLocalRotate(new Vector3(0, 0, 10), 1f, m).SetEase(Ease.Linear))
                .Append(t.DOLocalRotate(new Vector3(0, 0, -10), 1f, m).SetEase(Ease.Linear)),
            null, 1.5f, Vector3.Zero, Z(0)),
        new("two moves in a sequence",
            (t, m) => m.Sequence().Append(t.DOLocalMove(new Vector3(4, 0, 0), 1f, m).SetEase(Ease.Linear))
                .Append(t.DOLocalMove(new Vector3(4, 4, 0), 1f, m).SetEase(Ease.Linear)),
            null, 1.5f, new Vector3(4, 2, 0), Quaternion.Identity),
        new("a looping sequence of spins replays from the same starts",
            (t, m) => m.Sequence().Append(t.DOLocalRotate(new Vector3(0, 0, 10), 0.5f, m).SetEase(Ease.Linear))
                .Append(t.DOLocalRotate(new Vector3(0, 0, -10), 0.5f, m).SetEase(Ease.Linear)).SetLoops(2),
            null, 1.75f, Vector3.Zero, Z(0)),
        new("a delayed spin after the object turned",
            (t, m) => t.DOLocalRotate(new Vector3(0, 0, 90), 1f, m).SetEase(Ease.Linear).SetDelay(0.5f),
            t => t.LocalRotation = Z(60), 1f, Vector3.Zero, Z(75)),
        new("a delayed fast turn takes the short way from where the object stands",
            (t, m) => t.DORotate(new Vector3(0, 0, -170), 1f, RotateMode.Fast, m).SetEase(Ease.Linear).SetDelay(0.5f),
            t => t.Rotation = Z(170), 1f, Vector3.Zero, Z(180)),
        new("a delayed beyond-360 turn runs the full difference from where the object stands",
            (t, m) => t.DORotate(new Vector3(0, 0, 360), 1f, RotateMode.FastBeyond360, m).SetEase(Ease.Linear).SetDelay(0.5f),
            t => t.Rotation = Z(90), 1f, Vector3.Zero, Z(225)),
        new("a local-axis turn after a spin in a sequence",
            (t, m) => m.Sequence().Append(t.DOLocalRotate(new Vector3(0, 0, 90), 1f, m))
                .Append(t.DOLocalRotate(new Vector3(90, 0, 0), 1f, RotateMode.LocalAxisAdd, m)),
            null, 2.1f, Vector3.Zero, Z(90) * Rotations.Euler(90, 0, 0)),
        new("a world-axis turn after a spin in a sequence",
            (t, m) => m.Sequence().Append(t.DOLocalRotate(new Vector3(0, 0, 90), 1f, m))
                .Append(t.DORotate(new Vector3(90, 0, 0), 1f, RotateMode.WorldAxisAdd, m)),
            null, 2.1f, Vector3.Zero, Rotations.Euler(90, 0, 0) * Z(90)),
        new("a delayed punch swings about the pose it starts at",
            (t, m) => t.DOPunchLocalPosition(new Vector3(1, 0, 0), 0.5f, 4, 1f, m).SetDelay(0.5f),
            t => t.LocalPosition = new Vector3(3, 0, 0), 1.1f, new Vector3(3, 0, 0), Quaternion.Identity),
    ];

    public static TheoryData<Case> StartCases => new(Cases);

    [Theory]
    [MemberData(nameof(StartCases))]
    public void A_tween_reads_its_start_when_it_starts_playing(Case @case)
    {
        var tweens = new TweenManager();
        var transform = new SceneObject("sign").Transform;
        @case.Make(transform, tweens);
        var time = 0f;
        var meanwhile = @case.Meanwhile;
        // Adding 0.05 repeatedly is not exact; without the tolerance a sum just short of the
        // target would play one frame too many.
        while (time < @case.At - 1e-4f)
        {
            tweens.Update(Frame, Frame);
            time += Frame;
            // Runs after the frame that reaches 0.25 s, before the 0.5 s delays end. Clearing the
            // delegate keeps it from running again.
            if (time >= 0.25f - 1e-4f && meanwhile is not null)
            {
                meanwhile(transform);
                meanwhile = null;
            }
        }
        Assert.True(Vector3.Distance(@case.Position, transform.LocalPosition) < 1e-3f, $"position {transform.LocalPosition}");
        // The object has no parent, so its world rotation equals its local one. The absolute value
        // accepts q and −q alike.
        Assert.True(MathF.Abs(Quaternion.Dot(@case.Rotation, transform.Rotation)) > 0.99999f, $"angles {Rotations.ToEuler(transform.Rotation)}");
    }

    [Fact]
    public void Local_and_world_turns_of_a_child_read_their_own_rotation_when_they_start()
    {
        var tweens = new TweenManager();
        var parent = new SceneObject("parent").Transform;
        parent.LocalRotation = Z(90);
        var local = new SceneObject("local").Transform;
        var world = new SceneObject("world").Transform;
        local.SetParent(parent, worldPositionStays: false);
        world.SetParent(parent, worldPositionStays: false);
        local.DOLocalRotate(new Vector3(0, 0, 40), 1f, RotateMode.Fast, tweens).SetEase(Ease.Linear).SetDelay(0.5f);
        world.DORotate(new Vector3(0, 0, 180), 1f, RotateMode.Fast, tweens).SetEase(Ease.Linear).SetDelay(0.5f);
        tweens.Update(0.25f, 0.25f);
        local.LocalRotation = Z(20);
        world.LocalRotation = Z(30);

        // Uses up the remaining 0.25 s of delay and plays 0.5 s, half of each turn, in one update.
        // Had the world turn read the local 30 as its start, it would stand at 105 instead of 150.
        tweens.Update(0.75f, 0.75f);

        // Local: 20 → 40 in the parent's frame; world: 120 → 180 in the world's.
        Assert.True(MathF.Abs(Quaternion.Dot(Z(30), local.LocalRotation)) > 0.99999f, $"local {Rotations.ToEuler(local.LocalRotation)}");
        Assert.True(MathF.Abs(Quaternion.Dot(Z(150), world.Rotation)) > 0.99999f, $"world {Rotations.ToEuler(world.Rotation)}");
    }
}
