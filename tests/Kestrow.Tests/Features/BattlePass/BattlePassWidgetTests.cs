using Kestrow.Features.BattlePass.Views;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Ostrane.BattlePass;

namespace Kestrow.Tests.Features.BattlePass;

/// <summary>The pass's widgets follow its events: nothing here runs a frame of the scene, so a polled widget would show nothing.</summary>
public sealed class BattlePassWidgetTests : IDisposable
{
    private readonly BattlePassWorld _world = new();

    public void Dispose() => _world.Dispose();

    private BattlePassEntity Started()
    {
        _world.Boot(10, BattlePassWorld.Config());
        _world.Pass().isTryStartBattlePass = true;
        _world.Frame(2);
        return _world.Pass();
    }

    [Fact]
    public void The_entry_button_shows_its_badge_then_its_dot_and_the_booster_tag_and_icon_as_the_pass_changes()
    {
        var pass = Started();
        Assert.True(pass.isBattlePassActive);
        var button = BattlePassTemplates.EntryButton(new SceneObject("hud").Transform, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero);
        button.BattlePassId = "P";
        button.Refresh();
        var starIcon = button.IconImage!.Image.Icon;
        Assert.True(button.Content!.ActiveSelf);
        Assert.Equal((true, false), (button.NewIconContainer!.ActiveSelf, button.Notification!.ActiveSelf));

        // A reward waits, but before the first visit the badge stands for it.
        _world.Pay("P", 10);
        _world.Frame();
        Assert.Equal((true, false), (button.NewIconContainer.ActiveSelf, button.Notification.ActiveSelf));
        pass.isBattlePassScreenSeen = true;
        _world.Frame();
        Assert.Equal((false, true), (button.NewIconContainer.ActiveSelf, button.Notification.ActiveSelf));

        pass.ReplaceBattlePassTokensBooster(3);
        _world.Frame();
        Assert.True(button.TokensBoosterTag!.SceneObject.ActiveSelf);
        Assert.Equal("x3", button.TokensBoosterTag.Text);
        Assert.Equal(button.ActiveTokensBoosterIconOverride, button.IconImage.Image.Icon);
        pass.RemoveBattlePassTokensBooster();
        _world.Frame();
        Assert.False(button.TokensBoosterTag.SceneObject.ActiveSelf);
        Assert.Equal(starIcon, button.IconImage.Image.Icon);

        pass.isBattlePassActive = false;
        _world.Frame();
        Assert.False(button.Content.ActiveSelf);
    }

    [Fact]
    public void The_booster_note_opens_only_while_a_booster_runs_says_its_multiplier_and_closes_at_a_tap()
    {
        var pass = Started();
        var note = new SceneObject("note");
        var tooltip = note.AddComponent<BattlePassTokensBoosterActiveTooltip>();
        tooltip.MultiplierText = new SceneObject("text").AddComponent<UiLabel>();
        tooltip.Setup(pass);
        Assert.False(note.ActiveSelf);

        tooltip.Toggle();
        Assert.False(note.ActiveSelf);
        pass.ReplaceBattlePassTokensBooster(2);
        tooltip.Toggle();
        Assert.True(note.ActiveSelf);
        Assert.Equal("2x on all awarded tokens", tooltip.MultiplierText.Text);
        tooltip.Close(null!);
        Assert.False(note.ActiveSelf);
    }
}
