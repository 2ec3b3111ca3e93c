namespace Varnix;

/// <summary>The group event a collector listens to.</summary>
public enum GroupEvent : byte
{
    Added = 0,
    Removed = 1,
    AddedOrRemoved = 2,
}
