using System.Numerics;
using Kestrow.Puzzle.Views;
using Kestrow.Views.Effects;
using Platform.Scene;

namespace Kestrow.Levels.Flow.Views;

/// <summary>
/// The confetti thrown from the two lower corners of the game camera's view when a level is complete. Under an
/// orthographic camera the emitters follow its size; under a perspective camera they stay where the template put them.
/// </summary>
public sealed class LevelCompleteParticlesView : EffectView
{
    public const string TemplateName = "Level Complete Particles";

    public Transform? ConfettiLeft;
    public Transform? ConfettiRight;

    /// <summary>Pieces each emitter throws per link; an authored value of the template.</summary>
    public int PiecesPerEmitter = 60;

    private (Vector3 Position, Vector3 Scale)? _authoredLeft;
    private (Vector3 Position, Vector3 Scale)? _authoredRight;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // A pooled view may come back under another camera: the authored places are kept to return to.
        _authoredLeft ??= Authored(ConfettiLeft);
        _authoredRight ??= Authored(ConfettiRight);
        if (contexts.game.hasCamera && contexts.game.camera.Value is { IsOrthographic: true } camera)
        {
            PlaceForOrthographic(camera.OrthographicSize);
        }
        else
        {
            Restore(ConfettiLeft, _authoredLeft);
            Restore(ConfettiRight, _authoredRight);
        }
        Burst(ConfettiLeft);
        Burst(ConfettiRight);
    }

    private static (Vector3 Position, Vector3 Scale)? Authored(Transform? emitter) =>
        emitter is null ? null : (emitter.LocalPosition, emitter.LocalScale);

    private static void Restore(Transform? emitter, (Vector3 Position, Vector3 Scale)? authored)
    {
        if (emitter is null || authored is not { } place) return;
        emitter.LocalPosition = place.Position;
        emitter.LocalScale = place.Scale;
    }

    /// <summary>Both emitters on the bottom edge of a view of half-height <paramref name="size"/>, half that height either side of the middle, scaled with it.</summary>
    private void PlaceForOrthographic(float size)
    {
        var half = size * 0.5f;
        var scale = new Vector3(half);
        if (ConfettiLeft is not null)
        {
            ConfettiLeft.LocalPosition = new Vector3(-half, -size, 2);
            ConfettiLeft.LocalScale = scale;
        }
        if (ConfettiRight is not null)
        {
            ConfettiRight.LocalPosition = new Vector3(half, -size, 2);
            ConfettiRight.LocalScale = scale;
        }
    }

    private void Burst(Transform? emitter)
    {
        foreach (var burst in emitter?.SceneObject.GetComponentsInChildren<ParticleBurst>() ?? []) burst.Emit(PiecesPerEmitter);
    }
}
