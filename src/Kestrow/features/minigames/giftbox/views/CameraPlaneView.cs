using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;

namespace Kestrow.Features.MiniGames.GiftBox.Views;

/// <summary>
/// A dark plane hung in front of the game camera that dims the lot behind a presented gift box. It is made the
/// first time a box asks for it and stays among the camera's children.
/// </summary>
public sealed class CameraPlaneView : SceneComponent
{
    public const float DimmedAlpha = 0.4f;
    public const float FadeDuration = 0.5f;

    public MeshRenderer? Renderer;

    private Tween? _fade;

    public float Alpha => Renderer?.Material.Color.A ?? 0;

    /// <summary>The plane under the Game context's camera, made there when it has none; none without a camera.</summary>
    public static CameraPlaneView? Of(Contexts contexts)
    {
        if (!contexts.game.hasCamera || contexts.game.camera.Value is not { } camera) return null;
        var existing = camera.SceneObject.GetComponentInChildren<CameraPlaneView>(includeInactive: true);
        if (existing is not null) return existing;
        var plane = new SceneObject("CameraPlane");
        plane.Transform.SetParent(camera.Transform, worldPositionStays: false);
        var view = plane.AddComponent<CameraPlaneView>();
        view.Renderer = plane.AddComponent(new MeshRenderer(MeshFactory.Plane(400, 400), new Material(Color.Black.WithAlpha(0)) { Lit = false }));
        plane.SetActive(false);
        return view;
    }

    /// <summary>Dims what lies beyond <paramref name="distance"/> in front of the camera.</summary>
    public Tween? FadeIn(float distance)
    {
        Transform.LocalPosition = new Vector3(0, 0, distance);
        Transform.LocalRotation = Quaternion.Identity;
        SceneObject.SetActive(true);
        return Fade(DimmedAlpha);
    }

    public Tween? FadeOut() => Fade(0);

    private Tween? Fade(float alpha)
    {
        UiTweens.KillAndClear(ref _fade);
        if (Renderer is not { } renderer) return null;
        var material = renderer.Material;
        _fade = UiTweens.Manager.Virtual(material.Color.A, alpha, FadeDuration, a => material.Color = material.Color with { A = a }).SetTarget(this);
        if (alpha <= 0) _fade.OnComplete(() => SceneObject.SetActive(false));
        return _fade;
    }

    protected override void OnDestroyed() => UiTweens.KillAndClear(ref _fade);
}
