using System.Numerics;
using Kestrow.Puzzle.Views;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Levels.Flow.Views;

/// <summary>
/// The level-complete confetti: two emitters low in the game camera's view, each aimed up and in towards the middle,
/// throwing bright pieces that arc and fall back within about a second and a half.
/// </summary>
public static class LevelCompleteParticlesTemplate
{
    /// <summary>Where the emitters sit in the camera view's frame (x right, y up, z away from the camera) under a perspective camera.</summary>
    public static readonly Vector3 RightEmitterPosition = new(2.1f, -2.7f, -8f);

    private static readonly Color[] Colors =
    [
        Color.FromHex("#FF3D57"), Color.FromHex("#FFD23F"), Color.FromHex("#3DA5FF"),
        Color.FromHex("#3DDC84"), Color.FromHex("#B45CFF"), Color.FromHex("#FF8A3D"),
    ];

    public static SceneObject Create()
    {
        var root = new SceneObject(LevelCompleteParticlesView.TemplateName);
        var view = root.AddComponent<LevelCompleteParticlesView>();
        view._duration = 2f;
        view.ConfettiLeft = Emitter(root, "ConfettiLeft", -1);
        view.ConfettiRight = Emitter(root, "ConfettiRight", 1);
        return root;
    }

    /// <summary>An emitter on the <paramref name="side"/> (−1 left, 1 right) whose pieces leave along its −z, here up and inwards.</summary>
    private static Transform Emitter(SceneObject root, string name, int side)
    {
        var emitter = new SceneObject(name);
        emitter.Transform.SetParent(root.Transform, worldPositionStays: false);
        emitter.Transform.LocalPosition = RightEmitterPosition with { X = side * RightEmitterPosition.X };
        var up = Vector3.Normalize(new Vector3(-side * 0.7f, 1f, 0f));
        emitter.Transform.LocalRotation = Rotations.LookRotation(-up, Vector3.UnitZ);
        // The emitter's y runs away from the camera: flattening it keeps the pieces near one depth, so none swells
        // in front of the lens, and turns the little boxes into flat, fluttering paper.
        emitter.Transform.LocalScale = new Vector3(1f, 0.25f, 1f);
        ParticleBurst.AddTo(emitter, Colors, 6.5f, 1.6f, 0.17f, new Vector3(0, 0, 8f));
        return emitter.Transform;
    }
}
