namespace Kestrow.App.Config;

/// <summary>
/// The configuration interface is shipped as the asset <see cref="Key"/>. The build gathers every marked one: its
/// entry in <see cref="ShippedConfigAssets.All"/> (so start-up's warm-up prepares it and the shipped-file tests read
/// it), its short read on the Config context (<c>config.lighting</c> for the component "LightingConfig") and, unless
/// <see cref="LoadedBy"/> names the system that loads it, its loading onto the Config context as the game starts.
/// </summary>
[AttributeUsage(AttributeTargets.Interface, AllowMultiple = false)]
public sealed class ShippedConfigAttribute(string key) : Attribute
{
    /// <summary>The asset's key ("Kestrow Lighting Config").</summary>
    public string Key { get; } = key;

    /// <summary>Where start-up first reads it among the others: lower first (the app configuration is 20, the Christmas event's 320).</summary>
    public int Order { get; set; }

    /// <summary>Whether start-up reads it before the first playable frame, so the warm-up prepares it; false for one read later.</summary>
    public bool WarmUp { get; set; } = true;

    /// <summary>The system that loads it (with rules of its own: a key that depends on the game, a copy, a check); none leaves the loading to the build.</summary>
    public Type? LoadedBy { get; set; }
}
