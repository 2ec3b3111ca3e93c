using Varnix;

/// <summary>
/// Selects the stored theme at initialisation ("Default" when none is stored or the stored one no longer ships)
/// and stores the id of every theme set afterwards under "Ostrane.Theme.Id", the chosen one in the first frame.
/// </summary>
public sealed class ThemeUserDataSystem : ReactiveSystem<ConfigEntity>, IInitializeSystem
{
    public const string Key = "Ostrane.Theme.Id";
    public const string DefaultThemeId = "Default";

    private readonly Contexts _contexts;

    public ThemeUserDataSystem(Contexts contexts) : base(contexts.config)
    {
        _contexts = contexts;
    }

    /// <summary>The stored theme id, "Default" when absent.</summary>
    public static string CurrentThemeId => GamePreferences.Store.GetString(Key, DefaultThemeId);

    public void Initialize()
    {
        var entity = _contexts.app.GetEntityWithTheme(CurrentThemeId) ?? _contexts.app.GetEntityWithTheme(DefaultThemeId);
        if (entity is null) throw new InvalidOperationException($"No theme \"{CurrentThemeId}\" nor \"{DefaultThemeId}\" ships with the game.");
        _contexts.config.SetThemeConfig(entity.theme.Value);
    }

    protected override ICollector<ConfigEntity> GetTrigger(IContext<ConfigEntity> context) => context.CreateCollector(ConfigMatcher.ThemeConfig);

    protected override bool Filter(ConfigEntity entity) => entity.hasThemeConfig;

    protected override void Execute(List<ConfigEntity> entities) => GamePreferences.Store.SetString(Key, _contexts.config.themeConfig.value.Id);
}
