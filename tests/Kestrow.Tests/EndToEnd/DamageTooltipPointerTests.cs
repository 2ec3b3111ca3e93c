using Kestrow.Puzzle.Damage.Views;
using Kestrow.Tests.Harness;
using Kestrow.Views.Core;
using Kestrow.Views.GameUi;
using Platform.UI;

namespace Kestrow.Tests.EndToEnd;

/// <summary>
/// The damage tooltip of the level that teaches damage points at the damaged car, whatever the window: its pointer's
/// tip lies on that car's box, nearer its middle than any other car's, so the card never reads as another car's.
/// </summary>
public sealed class DamageTooltipPointerTests
{
    [Theory]
    [InlineData(360, 640), InlineData(540, 960), InlineData(1280, 720), InlineData(1920, 1080), InlineData(1024, 768), InlineData(1280, 800), InlineData(2560, 1080)]
    public void The_pointer_lies_on_the_damaged_car(int width, int height)
    {
        using var game = StartAtTutorialLevel(width, height);
        game.RunFrames(60);
        var entity = game.Game.damageCarsTutorialUiEntity;
        Assert.NotNull(entity);
        var tooltip = (DamageCarsTutorialView)entity!.view.Value;
        var camera = game.Game.camera.Value;
        var damaged = entity.linkedCarEntity.Value;
        Assert.True(damaged.isDamagable);
        var pointer = tooltip.Pointer!.SceneObject;
        Assert.True(pointer.ActiveInHierarchy, "the pointer shows");
        var tip = TipOf(pointer.RectTransform().ScreenRect, tooltip.Pointing);
        var cars = game.Game.GetGroup(GameMatcher.CarId).GetEntities();
        var nearest = cars.MinBy(c => System.Numerics.Vector2.Distance(tip, ClearSpot.CarBox(c, camera)?.Center ?? new(float.MaxValue)))!;
        Assert.True(ClearSpot.CarBox(damaged, camera) is { } box && box.Contains(tip) && nearest == damaged,
            $"{width}x{height}: the pointer ({tooltip.Pointing}) ends at {tip}, nearest car {nearest.carId.Value}, not on the damaged car {damaged.carId.Value} at {ClearSpot.CarBox(damaged, camera)}");
    }

    /// <summary>
    /// A card speaking of a car at the lot's side is pushed back into the window; its pointer slides along its edge by
    /// as much and still ends over that car's middle (it stayed at the card's middle, toward the lot's inner cars).
    /// </summary>
    [Theory]
    [InlineData(360, 640, true), InlineData(360, 640, false), InlineData(540, 960, true), InlineData(540, 960, false)]
    public void A_card_pushed_off_the_edge_keeps_its_pointer_on_the_car(int width, int height, bool leftmost)
    {
        using var game = StartAtTutorialLevel(width, height);
        game.RunFrames(30);
        var entity = game.Game.damageCarsTutorialUiEntity!;
        var camera = game.Game.camera.Value;
        var cars = game.Game.GetGroup(GameMatcher.CarId).GetEntities().Where(c => ClearSpot.CarBox(c, camera) is not null).ToArray();
        var edge = leftmost ? cars.MinBy(c => ClearSpot.CarBox(c, camera)!.Value.Center.X)! : cars.MaxBy(c => ClearSpot.CarBox(c, camera)!.Value.Center.X)!;
        entity.ReplaceLinkedCarEntity(edge);
        game.RunFrames(10);
        var tooltip = (DamageCarsTutorialView)entity.view.Value;
        var tip = TipOf(tooltip.Pointer!.SceneObject.RectTransform().ScreenRect, tooltip.Pointing);
        var box = ClearSpot.CarBox(edge, camera)!.Value;
        Assert.True(box.Contains(tip), $"{width}x{height}: the pointer ({tooltip.Pointing}) ends at {tip}, off the car at {box}");
        if (tooltip.Pointing is DamageCarsTutorialView.Side.Above or DamageCarsTutorialView.Side.Below)
            Assert.True(MathF.Abs(tip.X - box.Center.X) < 4, $"{width}x{height}: the pointer ends at x {tip.X}, not over the car's middle {box.Center.X}");
    }

    /// <summary>The point of the pointer's box farthest from its card: where it points.</summary>
    private static System.Numerics.Vector2 TipOf(RectF pointer, DamageCarsTutorialView.Side side) => side switch
    {
        DamageCarsTutorialView.Side.Below => new(pointer.Center.X, pointer.YMax - 2),
        DamageCarsTutorialView.Side.Left => new(pointer.XMax - 2, pointer.Center.Y),
        DamageCarsTutorialView.Side.Right => new(pointer.X + 2, pointer.Center.Y),
        _ => new(pointer.Center.X, pointer.Y + 2),
    };

    /// <summary>A game in a window of the given size with the level that teaches damage in play, its start's popups answered.</summary>
    public static GameHarness StartAtTutorialLevel(int width, int height)
    {
        var game = GameHarness.Start(preferences: SavedProgress.AtLevel(DamageTutorialLevel));
        game.Backend.ScreenWidth = width;
        game.Backend.ScreenHeight = height;
        game.RunUntil(() => game.LevelInPlay() && game.Contexts.app.isCloudSaveLoaded, 1200, "the level in play");
        game.DismissDailyPopups();
        game.DeclineLevelOffer();
        game.CloseBattlePassIntro();
        return game;
    }

    /// <summary>The main-track level whose lot first has a damagable car, where the damage tooltip shows.</summary>
    public const int DamageTutorialLevel = 16;
}
