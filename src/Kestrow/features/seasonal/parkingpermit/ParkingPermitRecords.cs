// Records of the parking permit that the game configuration holds; the parking permit feature reads them.

public enum ParkingPermitTheme
{
    Halloween,
    Xmas,
}

/// <summary>One configuration of the parking permit pass; the game configuration lists its variants.</summary>
public sealed class ParkingPermitConfig
{
    /// <summary>Tokens a completed level gives at least; as many of its coin pickups may show the token instead.</summary>
    public int TokenFromLevelCompleteMin { get; set; }
}

public sealed class ParkingPermitTypeMapping
{
}

public sealed class ParkingPermitMapping
{
}

public sealed class ParkingPermitLevelColors
{
}

public sealed class ParkingPermitSecondaryCurrencyRewardMapping
{
}
