/*
 * Checks a label's counting tween by moving the tween manager's clock by hand inside an isolated
 * TestWorld, so no real time passes.
 */
using Kestrow.Tests.Harness;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Tests.Views.Ui;

public sealed class CounterTweenTests
{
    [Theory]
    [InlineData(true, "", "1,000")]
    [InlineData(false, "+", "+1000")]
    public void A_counted_label_ends_on_its_value_with_the_separator_only_when_asked(bool separator, string prefix, string shown)
    {
        using var statics = TestWorld.Isolate();
        var label = new SceneObject("Reward").AddComponent<Label>();
        label.DOCounter(999, 1000, 0.5f, separator, prefix);
        // A step of 0.6 s overshoots the 0.5 s tween, which must land exactly on 1000.
        TweenManager.Current.Update(0.6f, 0.6f);
        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void Killing_the_labels_tweens_stops_the_count()
    {
        using var statics = TestWorld.Isolate();
        var label = new SceneObject("Reward").AddComponent<Label>();
        label.DOCounter(0, 100, 1f);
        TweenManager.Current.Update(0.5f, 0.5f);
        var halfway = label.Text;
        TweenManager.Current.Kill(label);
        TweenManager.Current.Update(1f, 1f);
        Assert.Equal(halfway, label.Text);
        // Proves the count was still unfinished when killed; otherwise an unchanged text would
        // show nothing.
        Assert.NotEqual("100", halfway);
    }
}
