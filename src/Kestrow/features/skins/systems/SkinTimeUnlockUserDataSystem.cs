namespace Kestrow.Features.Skins.Systems;

/// <summary>Stores a Time skin's unlock moment as its tick count (the [Persisted] of its unlock time; the skins' loader reads it back).</summary>
public sealed partial class SkinTimeUnlockUserDataSystem;
