using System.Numerics;
using Kestrow;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;
using ScavengerHunt.Model;
using ScavengerHunt.Systems;
using ScavengerHunt.Views;

namespace ScavengerHunt
{
    /// <summary>How far a pressed element shrinks and how long its bump takes (shrinking and growing back take half each).</summary>
    public sealed class BumpEffectData
    {
        public float ScaleMultiplier = 0.88f;
        public float Duration = 0.3f;
    }

    /// <summary>
    /// The press bump of a button: it shrinks while pressed and springs back on release. A release before the shrink is
    /// over lets it finish first; a press during the spring back starts again from the size before the first press. While
    /// it bumps, the element's attention animation is held, so the two never fight over the scale.
    /// </summary>
    public sealed class BumpEffect : SceneComponent, IPointerDownHandler, IPointerUpHandler
    {
        public bool Enabled = true;
        public bool OverrideAnimator = true;
        public BumpEffectData BumpData = new();

        private Vector3 _initialScale = Vector3.One;
        private Tween? _shrink;
        private Tween? _grow;
        private UiAnimation? _animator;
        private bool _animatorLooked;
        private bool _animatorWasActive;

        /// <summary>Adds the bump to a button's element and returns the button.</summary>
        public static T Attach<T>(T button) where T : SceneComponent
        {
            button.SceneObject.GetOrAddComponent<BumpEffect>();
            return button;
        }

        public bool IsBumping() => _shrink is { IsActive: true } || _grow is { IsActive: true };

        public void OnPointerDown(PointerEventData eventData)
        {
            if (!Enabled) return;
            if (!_animatorLooked)
            {
                // The animator is held only when asked to (or in a debug build, where it is taken to be reported on).
                _animatorLooked = true;
                if (OverrideAnimator || Vexmoor.Utils.VexmoorUtilsApplication.IsDebug) _animator = SceneObject.GetComponent<UiAnimation>();
            }
            if (OverrideAnimator && _animator is not null)
            {
                _animatorWasActive = _animator.Active;
                _animator.Stop();
            }
            if (IsBumping()) Transform.LocalScale = _initialScale;
            else _initialScale = Transform.LocalScale;
            KillTweens();
            var target = Transform.LocalScale * BumpData.ScaleMultiplier;
            _shrink = UiTweens.Manager.To(() => Transform.LocalScale, v => Transform.LocalScale = v, target, BumpData.Duration * 0.5f).SetUpdate(OverrideAnimator);
        }

        public void OnPointerUp(PointerEventData eventData)
        {
            if (!Enabled) return;
            if (_shrink is { IsActive: true } shrink) shrink.OnComplete(ScaleUp);
            else ScaleUp();
        }

        public void ScaleUp()
        {
            _grow?.Kill();
            _grow = UiTweens.Manager.To(() => Transform.LocalScale, v => Transform.LocalScale = v, _initialScale, BumpData.Duration * 0.5f)
                .SetUpdate(OverrideAnimator).OnComplete(BumpFinished);
        }

        public void BumpFinished() => TryRestoreAnimator();

        public void TryRestoreAnimator()
        {
            if (OverrideAnimator && _animator is { Active: false } animator) animator.Toggle(_animatorWasActive);
        }

        private void KillTweens()
        {
            UiTweens.KillAndClear(ref _shrink);
            UiTweens.KillAndClear(ref _grow);
        }

        protected override void OnDestroyed() => KillTweens();
    }
}

namespace ScavengerHunt
{
    /// <summary>
    /// The cloud puffs of the hunt scene (the engine has no particle systems): while playing, puffs appear over the part
    /// of the square the camera shows, at <see cref="EmissionRate"/> a second; each swells, drifts with the wind and
    /// fades. Stopping lets the puffs in the air finish.
    /// </summary>
    public sealed class CloudParticles : SceneComponent, IFrameUpdatable
    {
        public const float Lifetime = 2.6f;
        public const float Height = 7f;

        private static readonly Mesh Disc = MeshFactory.Cylinder(1f, 0.05f, 18);

        private readonly List<Puff> _puffs = new();
        private readonly Stack<Puff> _pool = new();
        private readonly HuntModels.Scatter _random = new(23);
        private float _due;

        /// <summary>Puffs a second while playing.</summary>
        public float EmissionRate;

        public bool IsPlaying { get; private set; }

        /// <summary>Puffs in the air now.</summary>
        public int Count => _puffs.Count;

        private sealed class Puff(SceneObject root, Material material)
        {
            public SceneObject Root = root;
            public Material Material = material;
            public float Age;
            public float Size;
            public Vector3 Start;
            public Color Tint = Color.White;
        }

        /// <summary>White and the palest greys and blues, so the puffs stay apart where they overlap.</summary>
        private static readonly Color[] Tints = [Color.White, Color.FromHex("#F1F5FA"), Color.FromHex("#E3EBF4"), Color.FromHex("#FAFAFA")];

        public void Play() => IsPlaying = true;

        public void Stop() => IsPlaying = false;

        public void FrameUpdate(FrameTime time)
        {
            var dt = time.UnscaledDeltaTime;
            if (IsPlaying && EmissionRate > 0)
            {
                _due += EmissionRate * dt;
                // A long frame starts no more than a second's worth at once.
                _due = Math.Min(_due, Math.Max(1, EmissionRate));
                for (; _due >= 1; _due--) Emit();
            }
            for (var i = _puffs.Count - 1; i >= 0; i--)
            {
                var puff = _puffs[i];
                puff.Age += dt;
                var t = puff.Age / Lifetime;
                if (t >= 1)
                {
                    puff.Root.SetActive(false);
                    _pool.Push(puff);
                    _puffs.RemoveAt(i);
                    continue;
                }
                puff.Root.Transform.LocalPosition = puff.Start + new Vector3(1.6f * puff.Age, 0, 0);
                puff.Root.Transform.LocalScale = new Vector3(puff.Size * (0.6f + 0.4f * MathF.Sqrt(t)));
                var alpha = t < 0.2f ? t / 0.2f : t > 0.6f ? (1 - t) / 0.4f : 1;
                puff.Material.Color = puff.Tint.WithAlpha(0.9f * alpha);
            }
        }

        private void Emit()
        {
            var controller = HuntCamera.Controller(Contexts.sharedInstance.game);
            var puff = _pool.Count > 0 ? _pool.Pop() : Create();
            puff.Age = 0;
            puff.Size = _random.Range(1.6f, 3.2f);
            // Anywhere over the view and a little beyond, so the clouds close it from its edges as well.
            var height = Height + _random.Range(0, 1.5f);
            var pixels = controller?.Camera?.PixelSize ?? Vector2.Zero;
            var screen = new Vector2(_random.Range(-0.1f, 1.1f) * pixels.X, _random.Range(-0.1f, 1.1f) * pixels.Y);
            var ground = controller?.ScreenToPointAt(screen, height) ?? Vector2.Zero;
            puff.Start = new Vector3(ground.X, height, ground.Y);
            puff.Root.Transform.LocalPosition = puff.Start;
            puff.Tint = Tints[(int)(_random.Next() * Tints.Length) % Tints.Length];
            puff.Material.Color = puff.Tint.WithAlpha(0);
            puff.Root.SetActive(true);
            _puffs.Add(puff);
        }

        private Puff Create()
        {
            var root = HuntModels.Node(Transform, "Puff");
            var material = new Material(Color.White.WithAlpha(0)) { Lit = false };
            foreach (var (x, z, r) in new[] { (0f, 0f, 1f), (0.8f, 0.25f, 0.7f), (-0.75f, 0.2f, 0.65f) })
            {
                var disc = HuntModels.Node(root.Transform, "Disc");
                disc.Transform.LocalPosition = new Vector3(x, 0.1f * r, z);
                disc.Transform.LocalScale = new Vector3(r, 1, r);
                disc.AddComponent(new MeshRenderer(Disc, material) { Layer = HuntSceneBuilder.Layer });
            }
            return new Puff(root, material);
        }
    }

    /// <summary>
    /// The clouds of the square: they roll in thick when the hunt is complete and thin out slowly when it starts over.
    /// </summary>
    public sealed class CloudsView : SceneComponent, IAnyHuntCompleteListener, IAnyHuntCompleteRemovedListener
    {
        public const float Thin = 0.6f;
        public const float Thick = 60f;

        public CloudParticles? CloudParticles;

        private Tween? _tween;
        private GameEntity? _listener;

        protected override void OnAdded()
        {
            _listener = Contexts.sharedInstance.game.CreateListenerEntity(this);
            _listener.AddAnyHuntCompleteListener(this);
            _listener.AddAnyHuntCompleteRemovedListener(this);
        }

        public void OnAnyHuntComplete(GameEntity entity)
        {
            if (CloudParticles is not { } clouds) return;
            clouds.Play();
            _tween?.Complete();
            _tween = UiTweens.Manager.Virtual(Thin, Thick, 0.1f, v => clouds.EmissionRate = v).SetEase(Ease.Linear).SetUpdate(true);
        }

        public void OnAnyHuntCompleteRemoved(GameEntity entity)
        {
            if (CloudParticles is not { } clouds) return;
            _tween?.Complete();
            _tween = UiTweens.Manager.Virtual(Thick, Thin, 4.5f, v => clouds.EmissionRate = v).SetEase(Ease.Linear).SetUpdate(true).OnComplete(clouds.Stop);
        }

        protected override void OnDestroyed()
        {
            UiTweens.KillAndClear(ref _tween);
            _listener?.DestroyListenerEntity(this);
            _listener = null;
        }
    }
}
