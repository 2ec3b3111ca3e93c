using System.Numerics;
using Kestrow.UserData.Currency;
using Kestrow.Views.GameUi;
using Kestrow.Views.Icons;
using Kestrow.Views.Listeners;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Varnix;

namespace Kestrow.Features.Skins.Puzzle.Views
{
    /// <summary>
    /// Where the level's puzzle piece lands on the HUD: a piece badge shown while the level awards one. The object
    /// is the target of the puzzle particles while it is enabled.
    /// </summary>
    public sealed class PuzzleFlyingParticleView : SceneComponent
    {
        public const float Size = 110;

        /// <summary>The badge, shown while the level holds a piece.</summary>
        public SceneObject? Content;

        private Contexts? _contexts;
        private GameEntity? _gameListener;
        private IGroup<GameEntity>? _ready;
        private readonly Func<Vector2> _position;
        private readonly GroupChanged<GameEntity> _onReadyChanged;

        public PuzzleFlyingParticleView()
        {
            _position = GetPosition;
            _onReadyChanged = (_, _, _, _) => Refresh();
        }

        public Vector2 GetPosition() => XMas.UiPoint.Center(SceneObject);

        protected override void OnAdded() => Attach(Contexts.sharedInstance);

        public void Attach(Contexts contexts)
        {
            _contexts = contexts;
            _gameListener ??= contexts.game.CreateListenerEntity(this);
            // The flag's group says when a level starts to hold a piece and when it stops.
            if (_ready is null)
            {
                _ready = contexts.game.GetGroup(GameMatcher.PuzzlePieceReady);
                _ready.OnEntityAdded += _onReadyChanged;
                _ready.OnEntityRemoved += _onReadyChanged;
            }
            Refresh();
        }

        private void Refresh() => Content?.SetActive(_contexts is { } contexts && contexts.game.isPuzzlePieceReady);

        protected override void OnActivated()
        {
            if (_gameListener is { isEnabled: true, hasTargetFlyingParticles: false } listener) listener.AddTargetFlyingParticles(FlyingParticleTypeCollection.Puzzle, _position);
        }

        protected override void OnDeactivated()
        {
            if (_gameListener is { isEnabled: true, hasTargetFlyingParticles: true } listener) listener.RemoveTargetFlyingParticles();
        }

        protected override void OnDestroyed()
        {
            if (_ready is not null)
            {
                _ready.OnEntityAdded -= _onReadyChanged;
                _ready.OnEntityRemoved -= _onReadyChanged;
                _ready = null;
            }
            _gameListener?.DestroyListenerEntity(this);
            _gameListener = null;
        }

        /// <summary>The badge on <paramref name="parent"/>: a disc with the piece's star, hidden until a piece is ready.</summary>
        public static PuzzleFlyingParticleView Create(Transform parent, Vector2 anchor, Vector2 position)
        {
            var holder = UiKit.Node(parent, "PuzzlePiece", anchor, new Vector2(Size, Size), position);
            // Shown the whole level that holds a piece, below the top row: the lot's camera keeps the cars clear of it.
            var content = HudReach.Mark(UiKit.Node(holder.Transform, "Content", new Vector2(0.5f, 0.5f), new Vector2(Size, Size)));
            UiKit.Image(content.Transform, "Disc", new Vector2(0.5f, 0.5f), new Vector2(Size, Size), Vector2.Zero, UiPalette.Accent, Size / 2);
            UiKit.Image(content.Transform, "Piece", new Vector2(0.5f, 0.5f), new Vector2(Size * 0.64f, Size * 0.64f), Vector2.Zero, UiPalette.Gold, icon: GameIcons.Star);
            content.SetActive(false);
            var view = holder.AddComponent<PuzzleFlyingParticleView>();
            view.Content = content;
            view.Refresh();
            return view;
        }
    }
}
