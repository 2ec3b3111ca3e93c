namespace Kestrow.Features.BattlePass.Module.Model;

/// <summary>The track of a battle pass reward.</summary>
public enum BattlePassTrackType
{
    Free = 0,
    Premium = 1,
}
