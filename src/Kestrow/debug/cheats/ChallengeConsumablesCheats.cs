
/*
 * Exposes three challenge consumables as editable counts, each kept as a secondary currency and
 * reached by its id through CheatCurrency.
 */
namespace Kestrow.Debug.Cheats;

[Cheat("Consumables")]
public sealed class ChallengeConsumablesCheats
{
    public const string Moves = "extra-moves";
    public const string Time = "extra-time";
    public const string Ufo = "remove-granny";

    public int MovesConsumableCount
    {
        get => CheatCurrency.Get(CheatCurrency.ById(Moves));
        // CheatCurrency raises negative values to 0 and ignores a currency without an entity.
        set => CheatCurrency.Set(CheatCurrency.ById(Moves), value);
    }

    public int TimeConsumableCount
    {
        get => CheatCurrency.Get(CheatCurrency.ById(Time));
        set => CheatCurrency.Set(CheatCurrency.ById(Time), value);
    }

    public int UfoConsumableCount
    {
        get => CheatCurrency.Get(CheatCurrency.ById(Ufo));
        set => CheatCurrency.Set(CheatCurrency.ById(Ufo), value);
    }

    public void ResetConsumablesCount()
    {
        // Goes through the setters, so a missing currency is skipped and the others are still
        // cleared.
        MovesConsumableCount = 0;
        TimeConsumableCount = 0;
        UfoConsumableCount = 0;
    }
}
