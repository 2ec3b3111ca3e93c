namespace Kestrow.Features.Passes.ParkingPermit.Model;

/// <summary>Track of a parking-permit reward slot; the number is part of the slot's stored-state key.</summary>
public enum PermitType
{
    Free = 0,
    Premium = 1,
}
