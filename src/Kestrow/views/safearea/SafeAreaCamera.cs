using System.Numerics;
using Platform.Scene;
using Platform.World;

namespace Kestrow.Views.SafeArea;

/// <summary>Fits an orthographic camera's view to the safe area at its target aspect ratio.</summary>
public sealed class SafeAreaCamera : AbstractSafeArea
{
    public float _targetAspectRatio = 0.5625f;
    private Camera? _camera;
    private float _orthoSize;
    private Vector3 _position;

    /// <summary>The camera's pose at start is the one every later fit scales from.</summary>
    protected override void OnActivated()
    {
        TakeCamera();
        base.OnActivated();
    }

    private void TakeCamera()
    {
        if (_camera is not null) return;
        _camera = SceneObject.GetComponent<Camera>();
        if (_camera is null) return;
        _orthoSize = _camera.OrthographicSize;
        _position = Transform.Position;
    }

    public override void OnAnySafeArea(AppEntity entity, int top, int bottom, int left, int right)
    {
        // A camera added after this adapter is taken at the first fit.
        TakeCamera();
        if (_camera is null) return;
        var screen = _camera.PixelSize;
        var rect = CalculateSafeAreaRect(top, bottom, left, right, screen.X, screen.Y);
        var height = _targetAspectRatio < rect.Width / rect.Height ? rect.Height : rect.Width / _targetAspectRatio;
        _camera.OrthographicSize = screen.Y / height * _orthoSize;
        Transform.Position = new Vector3(_position.X, _camera.OrthographicSize / screen.Y * (top - bottom) + _position.Y, _position.Z);
    }
}
