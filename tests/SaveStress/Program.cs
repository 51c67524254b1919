// Saves the profile as fast as it can into the folder given as the only argument, through the real data
// root, and reports each finished save on stdout ("saved <gems>"). The test kills it at random moments
// and checks that every start finds a readable profile holding at least the last reported save.
using Varnholt.Game;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SaveStress <data folder>");
    return 2;
}

var world = new World(new PlatformServices { DataFolder = new DiskDataFolder(args[0]) });
GameStatics.ResetAll();
GameBoot.Install(world);

var profile = TheDataManager.THE_PLAYER_DATA;
Console.WriteLine($"loaded {profile.GEM}");
for (long n = 0; ; n++)
{
    // Let the file grow and shrink so a torn write could not pass for a whole one.
    if (profile.LIST_STAR_NORMAL.Count >= 40) profile.LIST_STAR_NORMAL.Clear();
    profile.SetStar(profile.LIST_STAR_NORMAL.Count, (int)(n % 3) + 1, TheEnumManager.DIFFICUFT.Normal);
    profile.GEM += 1; // saves
    Console.WriteLine($"saved {profile.GEM}");
}
