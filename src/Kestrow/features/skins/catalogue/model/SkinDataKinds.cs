using Kestrow.Views.AssetCatalog;
using Platform.UI;

namespace Kestrow.Features.Skins.Catalogue.Model;

// The five kinds of skin; each returns its skin type as a constant.

/// <summary>A car skin: the car models it draws, one object template per footprint (2×3, 2×4, 2×5).</summary>
public sealed class CarSkinData : SkinData
{
    public override string Type => SkinType.Car;

    public AssetReference[] VisualReferences = [];
}

/// <summary>
/// An environment skin: the props at the lower corner and at the exit, the ground, road and parking colours, the
/// inner obstacles, the fence piece and the ambient light of the lot.
/// </summary>
public sealed class EnvironmentSkinData : SkinData
{
    public static readonly Color DefaultAmbientColor = new(191 / 255f, 187 / 255f, 166 / 255f, 1f);

    public override string Type => SkinType.Environment;

    public AssetReference? ExitPropsReference;
    public AssetReference? LowerPropsReference;

    /// <summary>The colours of the ground, road and parking materials.</summary>
    public Color GroundMaterial = Color.FromHex("#7CC46A");
    public Color RoadMaterial = Color.FromHex("#4B5563");
    public Color ParkingMaterialInner = Color.FromHex("#9AA4AE");
    public Color ParkingMaterialOuter = Color.FromHex("#FFFFFF");
    public AssetReference? SkinPreviewReference;
    public AssetReference[] ObstacleReferences = [];
    public AssetReference? WallReference;
    public Color AmbientColor = DefaultAmbientColor;
}

/// <summary>A moving-obstacle skin.</summary>
public sealed class MovingObstacleSkinData : SkinData
{
    public override string Type => SkinType.MovingObstacle;

    public AssetReference? PrefabReference;
}

/// <summary>A trail skin: the object that follows a moving car.</summary>
public sealed class TrailsSkinData : SkinData
{
    public override string Type => SkinType.Trail;

    public AssetReference? PrefabReference;
}

/// <summary>An exit-effect skin: the effect's object, the animation it gives the car and its material colour.</summary>
public sealed class ExitSkinData : SkinData
{
    public override string Type => SkinType.Exit;

    public AssetReference? PrefabReference;
    public string Controller = "";
    public Color Material = Color.White;
}

/// <summary>The skin type strings, used everywhere a skin type is passed.</summary>
public static class SkinType
{
    public const string Car = "Car";
    public const string Environment = "Environment";
    public const string MovingObstacle = "MovingObstacle";
    public const string Trail = "Trail";
    public const string Exit = "Exit";
}

/// <summary>How a selection was made: restored at load, chosen by the game, or chosen by the player.</summary>
public static class SkinSelectionMethod
{
    public const string Startup = "Startup";
    public const string Automatic = "auto";
    public const string Manual = "Manual";
}

/// <summary>A stand-alone skin asset listed by the catalogue beside its inline entries.</summary>
public interface IScriptableSkinData<out T> where T : SkinData
{
    T Data { get; }

    AssetReference? PreviewObject { get; }

    IEnumerable<AssetReference> Objects { get; }
}

/// <summary>The asset base: one entry, kept in <see cref="_data"/>.</summary>
public abstract class ScriptableSkinData<T> : IScriptableSkinData<T> where T : SkinData, new()
{
    public T _data = new();

    public T Data => _data;

    public abstract AssetReference? PreviewObject { get; }

    public abstract IEnumerable<AssetReference> Objects { get; }
}

public sealed class ScriptableCarSkinData : ScriptableSkinData<CarSkinData>
{
    public override AssetReference? PreviewObject => _data.VisualReferences.FirstOrDefault();

    public override IEnumerable<AssetReference> Objects => _data.VisualReferences;
}

public sealed class ScriptableEnvironmentSkinData : ScriptableSkinData<EnvironmentSkinData>
{
    public override AssetReference? PreviewObject => _data.LowerPropsReference;

    public override IEnumerable<AssetReference> Objects =>
        new[] { _data.LowerPropsReference, _data.ExitPropsReference }.OfType<AssetReference>();
}

public sealed class ScriptableMovingObstacleSkinData : ScriptableSkinData<MovingObstacleSkinData>
{
    public override AssetReference? PreviewObject => _data.PrefabReference;

    public override IEnumerable<AssetReference> Objects => new[] { _data.PrefabReference }.OfType<AssetReference>();
}

public sealed class ScriptableTrailSkinData : ScriptableSkinData<TrailsSkinData>
{
    public override AssetReference? PreviewObject => _data.PrefabReference;

    public override IEnumerable<AssetReference> Objects => new[] { _data.PrefabReference }.OfType<AssetReference>();
}

/// <summary>The environment skins the lot's views name.</summary>
public static class EnvironmentSkins
{
    public const string Default = "DefaultEnvironment";

    /// <summary>The flat default shown in place of <see cref="Default"/> when the configuration's new default environment is on.</summary>
    public const string Default2D = "Default2DEnvironment";
}
