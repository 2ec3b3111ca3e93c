
namespace Kestrow.App.Bootstrap.Loading;

/// <summary>What <see cref="EssentialConfigs.FindProblems"/> found: one line per file that cannot be read, and the catalogs when they could be read.</summary>
public sealed record EssentialConfigsCheck(IReadOnlyList<string> Problems, AddressableAssetsCatalogCollection? Catalogs);
