/*
 * Emits, flies, lands and clears the pieces of a ParticleBurst and checks that later bursts reuse
 * them from a clean start. The constructor isolates the world and installs a random service seeded
 * with 3, and each test then gets its own effect object from Burst(). Time passes only through
 * Fly, which updates the shared default tween manager, and Pieces reads the result back from the
 * effect's children.
 */
using System.Numerics;
using Kestrow.App.Randomness;
using Kestrow.Puzzle.Views;
using Kestrow.Tests.Harness;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;

namespace Kestrow.Tests.Puzzle;

public sealed class ParticleBurstTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Blue = new(0, 0, 1, 1);

    private readonly TestWorld _world = TestWorld.Isolate();

    public ParticleBurstTests() => RandomService.View = new RandomService(3);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_burst_after_the_last_one_landed_throws_the_same_pieces_again_from_the_start_of_their_flight()
    {
        var (effect, burst) = Burst();
        burst.Emit(4);
        var first = Pieces(effect);
        // By 0.3 s each piece has left the origin, so the zero position asserted after the second
        // Emit shows a real reset.
        Fly(0.3f);
        Assert.All(first, piece => Assert.NotEqual(Vector3.Zero, piece.Transform.LocalPosition));
        Fly(1f);
        Assert.All(first, piece => Assert.False(piece.ActiveSelf, "a landed piece is still shown"));

        burst.Emit(4);

        var again = Pieces(effect);
        // The lists compare element by element: the same four pieces must come back in the same
        // sibling order. Had new pieces been made beside the landed ones, Pieces would return
        // eight.
        Assert.Equal(first, again);
        for (var i = 0; i < again.Count; i++)
        {
            var piece = again[i];
            Assert.True(piece.ActiveSelf);
            Assert.Equal(Vector3.Zero, piece.Transform.LocalPosition);
            Assert.Equal(Quaternion.Identity, piece.Transform.LocalRotation);
            Assert.Equal(new Vector3(burst.Size), piece.Transform.LocalScale);
            // Colours are dealt out by index from the array given in Burst(): pieces 0 and 2 are
            // red, 1 and 3 blue.
            Assert.Equal(i % 2 == 0 ? Red : Blue, piece.GetComponent<MeshRenderer>()!.Material.Color);
        }
        Fly(1f);
        Assert.Equal(0, burst.InFlight);
    }

    [Fact]
    public void Clear_lands_the_pieces_in_flight_and_a_piece_destroyed_elsewhere_is_made_anew()
    {
        var (effect, burst) = Burst();
        burst.Emit(3);
        Fly(0.1f);

        burst.Clear();
        Assert.Equal(0, burst.InFlight);
        Assert.All(Pieces(effect), piece => Assert.False(piece.ActiveSelf));

        // The piece is taken while hidden, so the next Emit(3) finds two reusable pieces and one
        // destroyed, and must still put three in flight.
        var gone = Pieces(effect)[0];
        gone.Destroy();
        burst.Emit(3);
        Assert.Equal(3, burst.InFlight);
        Assert.DoesNotContain(gone, Pieces(effect));
        Assert.All(Pieces(effect), piece => Assert.True(piece.ActiveSelf));
    }

    private static (SceneObject Effect, ParticleBurst Burst) Burst()
    {
        var effect = new SceneObject("Effect");
        return (effect, ParticleBurst.AddTo(effect, [Red, Blue], 3f, 0.6f));
    }

    /// <summary>The burst's pieces in their sibling order.</summary>
    private static List<SceneObject> Pieces(SceneObject effect) =>
        effect.Transform.Children.Select(c => c.SceneObject).Where(o => o.Name == "Particle" && !o.IsDestroyed).ToList();

    /// <summary>Two tween steps of half <paramref name="seconds"/> each (a tween made in an update moves from the next one).</summary>
    private static void Fly(float seconds)
    {
        TweenManager.Default.Update(seconds / 2, seconds / 2);
        TweenManager.Default.Update(seconds / 2, seconds / 2);
    }
}
