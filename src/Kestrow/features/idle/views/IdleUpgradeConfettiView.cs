using Kestrow.Puzzle.Views;
using Kestrow.Views.Effects;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Kestrow.Features.Idle.Views;

/// <summary>The confetti thrown up where a building has grown: bright pieces that arc and fall back in about a second.</summary>
public sealed class IdleUpgradeConfettiView : EffectView
{
    public const string TemplateName = "Kestrow IdleUpgradeBuildingConfetti";

    private static readonly Color[] Colors =
    [
        Color.FromHex("#FF3D57"), Color.FromHex("#FFD23F"), Color.FromHex("#3DA5FF"),
        Color.FromHex("#3DDC84"), Color.FromHex("#B45CFF"), Color.FromHex("#FF8A3D"),
    ];

    public ParticleBurst? Burst;
    public int Pieces = 40;

    public static SceneObject Create()
    {
        var root = new SceneObject(TemplateName);
        var view = root.AddComponent<IdleUpgradeConfettiView>();
        view._duration = 1.6f;
        var emitter = new SceneObject("Emitter");
        emitter.Transform.SetParent(root.Transform, worldPositionStays: false);
        // The game's frame: −z is up from the ground, where the pieces fly before they fall back.
        emitter.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, -1.5f);
        view.Burst = ParticleBurst.AddTo(emitter, Colors, 7f, 1.3f, 0.3f, new System.Numerics.Vector3(0, 0, 9f));
        return root;
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (Burst is null) return;
        Burst.Emit(Pieces);
        // The idle world's camera shows its own layer only.
        foreach (var renderer in SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) renderer.Layer = IdleWorldView.Layer;
    }
}
