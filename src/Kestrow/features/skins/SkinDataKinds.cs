// The five kinds of skin; each returns its skin type as a constant.

/// <summary>A car skin.</summary>
public sealed class CarSkinData : SkinData
{
    public override string Type => "Car";
}

/// <summary>An environment skin: ground, road, parking, walls and ambient colour.</summary>
public sealed class EnvironmentSkinData : SkinData
{
    public override string Type => "Environment";
}

/// <summary>A moving-obstacle skin.</summary>
public sealed class MovingObstacleSkinData : SkinData
{
    public override string Type => "MovingObstacle";
}

/// <summary>A trail skin.</summary>
public sealed class TrailsSkinData : SkinData
{
    public override string Type => "Trail";
}

/// <summary>An exit-effect skin.</summary>
public sealed class ExitSkinData : SkinData
{
    public override string Type => "Exit";
}
