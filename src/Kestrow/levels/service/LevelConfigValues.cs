/// <summary>
/// The level configuration's values that the lifecycle reads. The level configuration asset carries no members
/// yet, so these are the values the game ships with; each accessor is where the configured value takes over.
/// </summary>
public static class LevelConfigValues
{
    public const float ShippedRemovedLowerLevels = 0.2f;
    public const int ShippedShuffleGroups = 4;

    public static float RemovedLowerLevels(Contexts contexts) => ShippedRemovedLowerLevels;

    public static int ShuffleGroups(Contexts contexts) => ShippedShuffleGroups;

    public static int MinLevelForAds(Contexts contexts) => 3;

    public static float WinAnimationDuration(Contexts contexts) => 1.4f;

    public static float FailAnimationDuration(Contexts contexts) => 1.0f;

    public static float WinParticlesDelay(Contexts contexts) => 0.4f;

    public static AssetReference LevelCompleteSfx(Contexts contexts) => new(GameSounds.LevelComplete);

    public static AssetReference LevelFailedSfx(Contexts contexts) => new(GameSounds.LevelFailed);

    public static AssetReference LevelCompleteConfettiSfx(Contexts contexts) => new(GameSounds.Confetti);
}
