using System.Diagnostics;
using System.Globalization;
using PetHouse.Engine;

// Writes k{n} = n for n = first, first + 1, ... and prints "saved n" only after Save() has returned, so a test
// can kill this process at any moment and then check that every value it was told about survived.
// Usage: StoreKillProbe <data folder> [first n]. Stops by itself after a while in case nobody kills it.

if (args.Length < 1)
{
    Console.Error.WriteLine("usage: StoreKillProbe <data folder> [first n]");
    return 64;
}

string dataDir = args[0];
int n = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 0;

StoreOpenResult opened = Prefs.Open(dataDir);
if (opened.Outcome == StoreOpenOutcome.Recovered)
{
    Console.Error.WriteLine("the save was damaged before this run: " + opened.Message);
    return 2;
}

// A longer changing text makes each save span several pages, so a kill can land in the middle of one.
char[] padding = new char[3000];
var limit = Stopwatch.StartNew();
for (int written = 0; written < 100_000 && limit.Elapsed < TimeSpan.FromSeconds(60); written++, n++)
{
    Array.Fill(padding, (char)('a' + n % 26));
    Prefs.SetString("padding", new string(padding));
    Prefs.SetInt("k" + n.ToString(CultureInfo.InvariantCulture), n);
    Prefs.Save();
    Console.Out.WriteLine("saved " + n.ToString(CultureInfo.InvariantCulture));
    Console.Out.Flush();
}
Prefs.Close();
return 0;
