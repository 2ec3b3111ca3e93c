using Kestrow;
using ScavengerHunt.Model;

namespace ScavengerHunt.Systems;

public static class HuntCamera
{
    /// <summary>The controller of the open hunt's camera, or none.</summary>
    public static CameraController? Controller(GameContext game) =>
        game.hasScavengerHuntCamera ? game.scavengerHuntCamera.Value.SceneObject.Transform.Parent?.SceneObject.GetComponent<CameraController>() : null;
}
