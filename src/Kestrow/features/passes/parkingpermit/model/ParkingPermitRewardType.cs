namespace Kestrow.Features.Passes.ParkingPermit.Model;

/// <summary>Kinds of parking-permit reward, shared with the golden car; Empty marks a slot without a reward.</summary>
public enum ParkingPermitRewardType
{
    Empty = -1,
    SmallCoin = 0,
    BigCoin = 1,
    SkinCar = 2,
    SkinEnv = 3,
    SkinGranny = 4,
    SkinTrail = 5,
    Tickets = 6,
    Moves = 7,
    Time = 8,
    Ufo = 9,
    InfiniteLives = 10,
    Token = 11,
    Life = 12,
}
