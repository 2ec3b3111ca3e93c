using Kestrow.Features.Skins.Puzzle.Views;
using Kestrow.UserData.Currency;
using Varnix;

namespace Kestrow.Features.Skins.Puzzle.Systems
{
    /// <summary>
    /// The last parked car sets off on a level with a piece ready: the piece flies from that car to the HUD's
    /// <see cref="PuzzleFlyingParticleView"/>, once a level (the popup at the level end hands the piece over).
    /// </summary>
    public sealed class PuzzleReceiveSystem : ReactiveSystem<GameEntity>
    {
        private readonly Contexts _contexts;
        private readonly IGroup<GameEntity> _parkedCars;
        private bool _flown;

        public PuzzleReceiveSystem(Contexts contexts) : base(contexts.game)
        {
            _contexts = contexts;
            _parkedCars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId).NoneOf(GameMatcher.DrivePath, GameMatcher.CarComplete));
            // A car that turns on its path gets a new DrivePath while the lot stays empty: one flight a level, and
            // the next level's parked cars arm it again.
            _parkedCars.OnEntityAdded += (_, _, _, _) => _flown = false;
        }

        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DrivePath);

        protected override bool Filter(GameEntity entity) => base.Filter(entity) && entity.hasCarId && _parkedCars.count == 0 && _contexts.game.isPuzzlePieceReady;

        protected override void Execute(List<GameEntity> entities)
        {
            if (_flown) return;
            _flown = true;
            var game = _contexts.game;
            var car = entities[0];
            var from = System.Numerics.Vector2.Zero;
            if (game.hasCamera && car.hasView && car.view.Value.gameObject is { } obj)
            {
                var point = game.camera.Value.WorldToScreenPoint(obj.Transform.Position);
                from = new System.Numerics.Vector2(point.X, point.Y);
            }
            game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.Puzzle, from, 1);
        }
    }
}
