
namespace Kestrow.App.Config;

/// <summary>The regions whose privacy migration started at their own date.</summary>
public sealed class RegionalPrivacyMigrations
{
    public List<RegionalPrivacyMigration> regionalPrivacyMigrations = new();
}
