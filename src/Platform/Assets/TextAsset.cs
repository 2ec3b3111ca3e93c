namespace Platform.Assets;

/// <summary>A text file shipped with the game, loaded by key.</summary>
public sealed record TextAsset(string Name, string Text);
