namespace Platform.Scene;

public enum LoadSceneMode
{
    /// <summary>Unload every other loaded scene, then load this one and make it active.</summary>
    Single,

    /// <summary>Load beside the scenes already loaded.</summary>
    Additive,
}
