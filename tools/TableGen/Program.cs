/*
 * Regenerates the game's balance tables in the given folder, or returns 1 if it does not exist.
 * Write replaces a whole table, while Merge first reads the existing one and keeps the rows whose
 * ids the generator does not own.
 */
using Emberway.TableGen;

var folder = args.Length > 0 ? args[0] : Path.Combine("assets", "Configs");
if (!Directory.Exists(folder))
{
    Console.Error.WriteLine($"No folder {folder}. Run from the repository's root, or name the tables' folder.");
    return 1;
}

var tables = new TableFolder(folder);
var campaign = new Campaign(tables);

tables.Write("heroStarDataConfig", HeroCurves.Stars());
tables.Write("heroUpgradeDataConfig", HeroCurves.Levels());
tables.Write("warOrderConfig", PassSeason.Levels());
tables.Merge("levelDataConfig", campaign.Levels(), ownsId: id => id <= Balance.Levels);
tables.Merge("enemyFormationDataConfig", Campaign.Formations(), ownsId: Campaign.IsGeneratedFormation);
return 0;
