namespace Varnix.CodeGeneration;

/// <summary>Which of the game's two key-value stores keeps a persisted component (the game's own store enum, by name).</summary>
public enum PersistedIn
{
    /// <summary>The player's user data: travels in the cloud save, so a reload system follows every applied save.</summary>
    UserData,

    /// <summary>This device's preferences: no save replaces them.</summary>
    Preferences,
}
