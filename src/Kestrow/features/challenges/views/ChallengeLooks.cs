/*
 * Builds the key-to-look entries that the colour and object state switchers use, each call
 * returning a new pair that holds one target and its data for one key.
 */
using Kestrow.Features.Challenges.Model;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The state tables the challenge views are authored with.</summary>
public static class ChallengeLooks
{
    /// <summary>
    /// The key is the enum member's name, so ChallengeState.Failed gives "Failed"; renaming a
    /// member changes the key too.
    /// </summary>
    public static string Key(ChallengeState state) => state.ToString();

    public static ColorStateSwitcher.StatePair Color(string key, Image image, Color color)
    {
        var pair = new ColorStateSwitcher.StatePair { Key = key };
        pair.States.Add(new ColorStateSwitcher.DataPair { View = image, Data = new ColorImageStateData { _color = color } });
        return pair;
    }

    public static GameObjectStateSwitcher.StatePair Shown(string key, SceneObject target, bool shown)
    {
        var pair = new GameObjectStateSwitcher.StatePair { Key = key };
        pair.States.Add(new GameObjectStateSwitcher.DataPair { View = target, Data = new GameObjectStateData { _enable = shown } });
        return pair;
    }
}
