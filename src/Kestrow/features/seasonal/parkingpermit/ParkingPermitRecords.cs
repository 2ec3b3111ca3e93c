// Records of the parking permit that the game configuration holds; the parking permit feature reads them.

public enum ParkingPermitTheme
{
    Halloween,
    Xmas,
}

/// <summary>One configuration of the parking permit pass; the game configuration lists its variants.</summary>
public sealed class ParkingPermitConfig
{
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
