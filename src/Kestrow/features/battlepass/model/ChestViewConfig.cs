using Platform.UI;

namespace Kestrow.Features.BattlePass.Model;

/// <summary>How each chest of a pass reward looks: its colours for the closed, shaking and open frames.</summary>
public sealed class ChestViewConfig
{
    public sealed record ChestViewData(Color Closed, Color Shaking, Color Open);

    private readonly Dictionary<ChestType, ChestViewData> _data = new();

    public ChestViewData NormalChest { get; init; } = new(Color.FromHex("#B07A45"), Color.FromHex("#C88D52"), Color.FromHex("#FFC933"));

    public ChestViewData PremiumChest { get; init; } = new(Color.FromHex("#7A5CD6"), Color.FromHex("#9275E8"), Color.FromHex("#FFC933"));

    /// <summary>Builds the lookup by chest type.</summary>
    public void PrepareData()
    {
        _data[ChestType.NormalChest] = NormalChest;
        _data[ChestType.PremiumChest] = PremiumChest;
    }

    /// <summary>The chest's look; a missing or None type shows the premium chest.</summary>
    public ChestViewData Get(ChestType type) => _data.TryGetValue(type, out var data) ? data : PremiumChest;
}
