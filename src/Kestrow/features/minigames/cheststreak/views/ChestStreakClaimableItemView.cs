using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.MiniGames.ChestStreak.Views;

/// <summary>A segment with a chest: locked, then ready (bouncing and shining) on its level, claimed after it.</summary>
public sealed class ChestStreakClaimableItemView : ChestStreakItemView
{
    public SceneObject? _locked;
    public SceneObject? _ready;
    public SceneObject? _claimed;
    public UiImage? _shine;
    public UiButtonBase? _button;
    public SceneObject? GiftImage;

    private Sequence? _bounce;

    public UiButtonBase? Button => _button;

    public string State { get; private set; } = "_locked";

    public override void SetClaimed()
    {
        SetFill(1);
        Switch("_claimed");
        StopBounce();
    }

    public override void SetReady()
    {
        SetFill(1);
        Switch("_ready");
        StopBounce();
        if (GiftImage is not null)
        {
            var rect = GiftImage.RectTransform();
            var bounce = _bounce = UiTweens.Sequence().SetTarget(this);
            bounce.Append(rect.DOScale(new Vector3(1.12f, 1.12f, 1), 0.35f));
            bounce.Append(rect.DOScale(Vector3.One, 0.35f));
            bounce.SetLoops(-1);
        }
        if (_shine is not null)
        {
            _shine.Color = _shine.Color with { A = 0 };
            _shine.Image.DOFade(1, 0.15f).SetTarget(this);
        }
    }

    public override void SetLocked()
    {
        SetFill(0);
        Switch("_locked");
        StopBounce();
    }

    private void Switch(string state)
    {
        State = state;
        if (_shine is not null && state != "_ready") _shine.Color = _shine.Color with { A = 0 };
        _locked?.SetActive(state == "_locked");
        _ready?.SetActive(state == "_ready");
        _claimed?.SetActive(state == "_claimed");
    }

    private void StopBounce()
    {
        UiTweens.KillAndClear(ref _bounce);
        if (GiftImage is not null) GiftImage.Transform.LocalScale = Vector3.One;
    }
}
