using System.Text;

/// <summary>The booster texts of the analytics events.</summary>
public static class BoosterTrackingExtensions
{
    /// <summary>The tracking keys of the boosters, in the order the texts list them.</summary>
    private static readonly (string Id, string Key)[] Keys =
    [
        ("extra-moves", "move_booster"),
        ("extra-time", "time_booster"),
        ("remove-granny", "ufo_booster"),
    ];

    /// <summary>1 for each booster selected for the next level, null for the others, as a JSON object without spaces.</summary>
    public static string GetSelectedBoosters()
    {
        var game = Contexts.sharedInstance.game;
        var selected = game.hasConsumeBoosters ? game.consumeBoosters.Value : null;
        var text = new StringBuilder("{");
        foreach (var (id, key) in Keys)
        {
            if (text.Length > 1) text.Append(',');
            text.Append('"').Append(key).Append("\":").Append(selected?.Contains(id) == true ? "1" : "null");
        }
        return text.Append('}').ToString();
    }
}
