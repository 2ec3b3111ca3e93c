/// <summary>The hub's tiles of the passes: the running seasonal pass.</summary>
public static class SeasonalPassHubTiles
{
    /// <summary>The first running pass, with its time left and a badge while a reward waits; opens it as its button does.</summary>
    public static readonly EventHubTile BattlePass = new()
    {
        Name = "BattlePass",
        TitleKey = Localization.KeyEventScreenBattlePass,
        Icon = GameIcons.Trophy,
        Color = UiPalette.Accent,
        Banner = true,
        IsVisible = c => ActivePass(c) is not null,
        IsNotification = c => ActivePass(c) is { } pass && c.battlePass.HasAvailableRewards(pass.battlePassId.Value),
        TimeLeft = c => ActivePass(c) is { hasBattlePassCountdown: true } pass ? TimeSpan.FromSeconds(pass.battlePassCountdown.Value) : null,
        FormatTime = left => BattlePassTexts.PassCountdown(left.TotalSeconds),
        Open = c =>
        {
            if (ActivePass(c) is { } pass) BattlePassButton.Open(pass);
        },
    };

    private static BattlePassEntity? ActivePass(Contexts contexts) => contexts.battlePass.GetFirstActiveBattlePass() is { isBattlePassActive: true } pass ? pass : null;
}
