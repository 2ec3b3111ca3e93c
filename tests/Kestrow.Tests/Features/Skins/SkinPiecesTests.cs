using Kestrow.Features.Skins.GumballMachine;
using Kestrow.Features.Skins.GumballMachine.Views;
using Kestrow.Features.Skins.Screen;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Tests.Harness;
using Kestrow.Views;
using SkinPieces.Views;

namespace Kestrow.Tests.Features.Skins;

/// <summary>Skin pieces in the window: the skin screen's piece cell and the gumball machine's piece prize with its extra piece.</summary>
public sealed class SkinPiecesTests
{
    private static string DataWith(string remote, int storedPieces)
    {
        var data = Directory.CreateTempSubdirectory("kestrow-skinpieces-").FullName;
        File.WriteAllText(Path.Combine(data, "remote-config.json"), remote);
        File.WriteAllText(Path.Combine(data, "preferences.json"), "{\"ints\": {\"SkinPieces.ToyCar.Progress\": " + storedPieces + "}}");
        return data;
    }

    /// <summary>
    /// The rarity look-up finds each configured record by its rarity, and the records are the loaded ones: the remote
    /// counts (an empty entry dropped) show through it, and so do the unlock rule and the conversion threshold.
    /// </summary>
    [Fact]
    public void A_rarity_is_looked_up_by_its_value_and_shows_the_remote_piece_counts()
    {
        using var game = GameHarness.Boot(DataWith("{\"SkinPieces_RemotePiecesPerRarity\": \"5;;8;12\"}", 4));
        var config = game.Contexts.config.skinPieces;
        foreach (var rarity in new[] { global::SkinPieces.Model.Rarity.Common, global::SkinPieces.Model.Rarity.Rare, global::SkinPieces.Model.Rarity.Epic })
            Assert.Equal(rarity, config.GetRarityConfig(rarity)!.Rarity);
        Assert.Equal([5, 8, 12], config.Rarities.Select(r => config.GetRarityConfig(r.Rarity)!.PiecesNeeded));
        Assert.Null(config.GetRarityConfig((global::SkinPieces.Model.Rarity)7));
        // Four stored pieces of a skin that now needs more stay a collection in progress.
        var toyCar = game.Game.GetEntityWithSkinId("ToyCar")!;
        Assert.Equal(4, toyCar.skinPiecesProgress.Value);
        Assert.True(global::SkinPieces.Systems.UnlockSystem.Needed(game.Contexts, toyCar) > 4);
        Assert.False(toyCar.isSkinUnlocked);
    }

    /// <summary>The skin screen opened on the cars page, and its toy car's piece cell.</summary>
    private static global::SkinPieces.Views.SkinSelectionSkinPiecesView ToyCarCell(GameHarness game)
    {
        var screen = game.Game.CreateGamePopup(SkinScreenView.SkinScreenRef, true);
        game.RunFrames(30);
        var view = (SkinScreenView)screen.view.Value;
        view.SetPage(1, false);
        game.RunFrames(5);
        var cell = Assert.IsType<global::SkinPieces.Views.SkinSelectionSkinPiecesView>(view.Cells["ToyCar"]);
        return cell;
    }

    [Fact]
    public void The_piece_cell_shows_the_pieces_of_its_rarity_and_follows_each_new_one_past_the_bars_end()
    {
        using var game = GameHarness.Boot(DataWith("{}", 2));
        var cell = ToyCarCell(game);
        Assert.Equal("2/3", cell.SkinPieceProgressLabel!.Text);
        Assert.True(cell.SkinPieceProgressLabel.SceneObject.ActiveInHierarchy);
        game.Game.GetEntityWithSkinId("ToyCar")!.ReplaceSkinPiecesProgress(4);
        game.RunFrames(2);
        Assert.Equal("4/3", cell.SkinPieceProgressLabel.Text);
        Assert.True(cell.SkinPieceProgressBarFill!.AnchorMax.X > 1);
        Assert.True(game.Game.GetEntityWithSkinId("ToyCar")!.isSkinUnlocked);
        // Won, the skin reads as owned: no piece count is left on its cell.
        Assert.False(cell.SkinPieceProgressLabel.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_piece_cell_draws_its_icon_in_by_its_offsets_and_holds_its_band_colours_as_bytes()
    {
        using var game = GameHarness.Boot(DataWith("{}", 2));
        var toyCar = game.Game.GetEntityWithSkinId("ToyCar")!;
        var rarity = game.Contexts.config.skinPieces.GetRarityConfig(toyCar.skinPiecesRarity.Value)!;
        // Halves go to the even byte, channels outside 0..1 are clamped.
        rarity.ProgressBarColor = new Platform.UI.Color(127.5f / 255, 126.5f / 255, 1.3f, 1);
        rarity.GradientTopColor = new Platform.UI.Color(-0.2f, 0.25f, 0.5f, 0.5f);
        var cell = ToyCarCell(game);
        var (top, bottom) = (Platform.UI.Color.FromBytes(128, 126, 255), Platform.UI.Color.FromBytes(0, 64, 128, 128));
        Assert.Equal((top, top, bottom, bottom), (cell.Gradient!.TopLeftColor, cell.Gradient.TopRightColor, cell.Gradient.BottomLeftColor, cell.Gradient.BottomRightColor));
        var icon = Platform.UI.UiObjects.RectTransform(cell.View!.Icon!.SceneObject);
        Assert.Equal((new System.Numerics.Vector2(14, 14), new System.Numerics.Vector2(-14, -14)), (icon.OffsetMin, icon.OffsetMax));
        Assert.Equal(112, icon.Rect.Width, 3);
        toyCar.ReplaceSkinPiecesProgress(3);
        game.RunFrames(2);
        Assert.True(toyCar.isSkinUnlocked);
        Assert.Equal((System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero), (icon.OffsetMin, icon.OffsetMax));
        Assert.Equal(140, icon.Rect.Width, 3);
    }

    [Fact]
    public void An_owned_piece_skin_shows_no_piece_count_even_with_no_pieces_stored()
    {
        using var game = GameHarness.Boot(DataWith("{}", 0));
        game.Game.GetEntityWithSkinId("ToyCar")!.isSkinUnlocked = true;
        var cell = ToyCarCell(game);
        Assert.True(cell.IsOwned);
        Assert.False(cell.SkinPieceProgressLabel!.SceneObject.ActiveInHierarchy);
        Assert.False(cell.SkinPieceProgressBarFill!.SceneObject.ActiveInHierarchy);
    }

    public enum Choice
    {
        Collect,
        Claim,
        Video,
    }

    [Theory]
    // A Common skin needs three pieces. With the extra piece offered, the claim gives one, the video two.
    [InlineData(0, true, Choice.Claim, 1)]
    [InlineData(0, true, Choice.Video, 2)]
    // The video's second piece completes the skin.
    [InlineData(1, true, Choice.Video, 3)]
    // A piece that completes the skin, and any piece without the offer, is collected with the popup's button.
    [InlineData(2, true, Choice.Collect, 3)]
    [InlineData(0, false, Choice.Collect, 1)]
    public void A_skin_piece_prize_gives_its_piece_and_the_extra_piece_for_a_video(int stored, bool extraPieces, Choice choice, int total)
    {
        var remote = "{\"GumballMachine_PredeterminedRewardsDictionary\": \"car-piece:ToyCar\", \"SkinPieces_RvForExtraPieceEnabled\": " + (extraPieces ? "true" : "false") + "}";
        using var game = GameHarness.Boot(DataWith(remote, stored));
        var screen = game.Game.CreateGamePopup(SkinScreenView.SkinScreenRef, true);
        game.RunFrames(30);
        ((SkinScreenView)screen.view.Value).GumballMachine!.FreeSpin();
        var popup = game.WaitForPopup<GumballMachinePopupView>("the prize popup");
        game.RunUntil(() => popup.PieceView is not null, 300, "the piece view");
        var piece = popup.PieceView!;
        // The subtitle names what the drawn piece does: a piece, or the skin it completes.
        Assert.Contains(stored + 1 == 3 ? "unlocked" : "piece", popup.RewardSubtitle!.Text);
        switch (choice)
        {
            case Choice.Collect:
                game.RunUntil(() => popup.CollectButton!.IsInteractable, 600, "the collect button");
                Assert.False(piece.RvButtonGroup!.BlocksRaycasts);
                game.Tap(popup.CollectButton!);
                break;
            case Choice.Claim:
                Assert.False(popup.CollectButton!.SceneObject.ActiveSelf);
                game.RunUntil(() => piece.ClaimButtonGroup!.Alpha >= 1, 600, "the claim button");
                game.TapPopupButton();
                break;
            case Choice.Video:
                game.RunUntil(() => piece.RvButtonGroup!.Alpha >= 1, 600, "the video button");
                game.Tap(piece.RvButton!);
                break;
        }
        game.RunUntil(() => game.Popup<GumballMachinePopupView>() is null, 900, "the prize popup closed");
        var skin = game.Game.GetEntityWithSkinId("ToyCar")!;
        Assert.Equal(total, skin.skinPiecesProgress.Value);
        Assert.Equal(total >= 3, skin.isSkinUnlocked);
    }

    /// <summary>
    /// The prize popup of a skin piece, at its extra-piece offer and with a piece that completes the skin: the
    /// piece's own view, the subtitle and the buttons each stand clear of one another at every window size.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void The_skin_piece_prize_reads_cleanly_at_every_window_size(int stored, bool extraPieces)
    {
        var remote = "{\"GumballMachine_PredeterminedRewardsDictionary\": \"car-piece:ToyCar\", \"SkinPieces_RvForExtraPieceEnabled\": " + (extraPieces ? "true" : "false") + "}";
        using var game = GameHarness.Boot(DataWith(remote, stored));
        var screen = game.Game.CreateGamePopup(SkinScreenView.SkinScreenRef, true);
        game.RunFrames(30);
        ((SkinScreenView)screen.view.Value).GumballMachine!.FreeSpin();
        var popup = game.WaitForPopup<GumballMachinePopupView>("the prize popup");
        game.RunUntil(() => popup.PieceView is not null, 300, "the piece view");
        if (extraPieces) game.RunUntil(() => popup.PieceView!.ClaimButtonGroup!.Alpha >= 1, 900, "the claim button");
        else game.RunUntil(() => popup.CollectButton!.IsInteractable, 900, "the collect button");
        game.RunFrames(30);
        var slips = global::Kestrow.Tests.Views.Layout.TemplateLayoutTests.CheckAtSizes(game.App, popup.SceneObject, global::Kestrow.Tests.Views.Layout.TemplateLayoutTests.WindowSizes);
        Assert.True(slips.Count == 0, string.Join("\n", slips.Select(s => $"{s.Size}: {s.Slip}")));
        // The subtitle stands clear of the piece view's bar and of its buttons, with some room on either side.
        Platform.UI.UiModule.For(game.Host).UpdateLayout();
        var text = Platform.UI.UiObjects.RectTransform(popup.RewardSubtitle!.SceneObject).ScreenRect;
        var subtitle = new Platform.UI.RectF(text.X, text.Y - 6, text.Width, text.Height + 12);
        var piece = popup.PieceView!;
        foreach (var part in new Platform.Scene.SceneComponent[] { piece.ProgressBarGroup!, piece.RvButton!, piece.ClaimButton! })
        {
            var rect = Platform.UI.UiObjects.RectTransform(part.SceneObject).ScreenRect;
            Assert.False(rect.Overlaps(subtitle), $"the subtitle {subtitle} touches {part.SceneObject.Name} {rect}");
        }
    }
}
