/*
 * Checks the chest streak row without running the game: the row hangs under a bare panel and
 * nothing moves unless the tween manager is stepped. The constructor writes the configuration and
 * builds the row; a test then calls SetUp with a count, starts AdvanceStreakProgress and lets time
 * pass through Wait. The tween manager is shared by the process, so it is emptied before and after
 * every test. Results are read from the segments' fills and states, the claim button's canvas
 * group and the copy of the gift.
 */
using Kestrow.Features.MiniGames.ChestStreak.Views;
using Kestrow.Features.MiniGames.Model;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData.Currency;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Tests.Features.Minigames;

/// <summary>The chest streak's row built from its template, with chests at counts 3 and 7, driven by its tweens alone.</summary>
public sealed class ChestStreakRowTests : IDisposable
{
    private readonly CurrencyWorld _world = new();
    private readonly SceneObject _panel = new("Panel");
    private readonly ChestStreakView _row;
    private int _claims;

    public ChestStreakRowTests()
    {
        // Tweens left by an earlier test would be stepped by Wait too, so the manager is emptied
        // before the row makes its own.
        TweenManager.Default.KillAll();
        _world.Contexts.config.ReplaceChestStreakConfig(ConfigProxy<IChestStreakConfig>.Create(new Dictionary<string, object?>
        {
            [nameof(IChestStreakConfig.Enabled)] = true,
            [nameof(IChestStreakConfig.CoinRewardUnlockLevel)] = 3,
            [nameof(IChestStreakConfig.CoinRewardAmount)] = 150,
            [nameof(IChestStreakConfig.SkinRewardUnlockLevel)] = 7,
            [nameof(IChestStreakConfig.SkinRewardName)] = "",
        }));
        _world.Game.isChestStreakPlayerEligible = true;
        _panel.AddComponent<RectTransform>();
        _row = ChestStreakTemplates.Row(_panel.Transform, new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero);
    }

    public void Dispose()
    {
        TweenManager.Default.KillAll();
        _panel.Destroy();
        _world.Dispose();
    }

    private void SetUp(int progress)
    {
        // The count goes in before Setup, which lays the row out for it: with 5, the first four
        // segments come out filled.
        _world.Game.ReplaceChestStreakProgress(progress);
        _row.Setup(_world.Contexts, () => _claims++);
    }

    private static void Wait(float seconds)
    {
        // Time passes in steps of 0.05 s, so tweens that follow one another get updates in
        // between. The last step starts below the asked time and may end up to one step past it.
        for (var t = 0f; t < seconds; t += 0.05f) TweenManager.Default.Update(0.05f, 0.05f);
    }

    [Fact]
    public void Seven_segments_with_the_first_chest_medium_and_the_last_large_each_on_a_plate_of_its_size()
    {
        SetUp(5);

        var widths = _row.Items.Select(i => i.SceneObject.RectTransform().SizeDelta.X).ToList();
        Assert.Equal(7, widths.Count);
        Assert.Equal([false, false, true, false, false, false, true], _row.Items.Select(i => i is ChestStreakClaimableItemView));
        Assert.True(widths[2] > widths[0] && widths[6] > widths[2]);
        var plates = _row._itemBackgroundParent!.Transform.Children.Select(c => c.SceneObject.RectTransform().SizeDelta.X);
        Assert.Equal(widths, plates);
        // At count 5 the segments before the level just completed are filled; that one waits for the advance.
        Assert.Equal([1f, 1f, 1f, 1f, 0f, 0f, 0f], _row.Items.Select(i => i.Fill));
        Assert.Equal(ChestStreakClaimableItemView.ClaimedState, ((ChestStreakClaimableItemView)_row.Items[2]).State);

        _row.AdvanceStreakProgress();
        Wait(1f);
        Assert.Equal([1f, 1f, 1f, 1f, 1f, 0f, 0f], _row.Items.Select(i => i.Fill));
        Assert.Equal(0f, _row._claimButtonCanvasGroup!.Alpha);
    }

    [Fact]
    public void A_due_chest_fills_celebrates_bounces_ready_and_brings_the_claim_button_a_second_later()
    {
        SetUp(3);
        var chest = (ChestStreakClaimableItemView)_row.Items[2];
        // The fill shows in two masks that move together: the empty mask's left anchor and the
        // fill mask's right anchor both go from 0 to 1.
        Assert.Equal(0f, chest._emptyMask!.AnchorMin.X);
        Assert.Equal(0f, chest._fillMask!.AnchorMax.X);

        _row.AdvanceStreakProgress();
        // The waits add up: the gift copy is out at 0.8 s, gone at 1.8 s with the chest ready, and
        // the claim button answers by 3.4 s.
        Wait(0.8f);
        Assert.NotNull(_row.AnimatableGift);
        Wait(1f);
        Assert.Null(_row.AnimatableGift);
        Assert.Equal(ChestStreakClaimableItemView.ReadyState, chest.State);
        Assert.True(chest._bounceAnim!.Active);
        Assert.True(chest._shine!.SceneObject.ActiveSelf && !chest._locked!.ActiveSelf);
        Assert.Equal((1f, 1f), (chest._emptyMask.AnchorMin.X, chest._fillMask.AnchorMax.X));
        Assert.False(_row._claimButtonCanvasGroup!.Interactable);

        Wait(1.6f);
        Assert.True(_row._claimButtonCanvasGroup.Interactable);
        Assert.Equal(1f, _row._claimButtonCanvasGroup.Alpha, 3);
        _row.ClaimButton!.InvokeButtonClick();
        chest.Button!.InvokeButtonClick();
        // The claim button and the chest itself run the same callback, so one press on each makes
        // two.
        Assert.Equal(2, _claims);
    }

    [Fact]
    public void Killing_the_advance_during_the_celebration_removes_the_gift_copy()
    {
        SetUp(3);
        var advance = _row.AdvanceStreakProgress();
        Wait(0.9f);
        Assert.NotNull(_row.AnimatableGift);

        advance.Kill();
        // No time passes between the kill and this check, so the copy has to be removed by the
        // kill itself and not by a later tween step.
        Assert.Null(_row.AnimatableGift);
        Assert.DoesNotContain(_row.SceneObject.Transform.Children, c => c.SceneObject.Name == "Gift");
    }
}
