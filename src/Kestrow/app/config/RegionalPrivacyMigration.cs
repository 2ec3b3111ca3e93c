
/*
 * Pairs a list of regions with one start date, kept as text.
 */
namespace Kestrow.App.Config;

public sealed class RegionalPrivacyMigration
{
    public List<string> Regions = new();
    public string MigrationPeriodStartUtc = "";
}
