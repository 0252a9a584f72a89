using System.Globalization;
using Skyvault.LevelForge;

// Writes the numbered level files from their courses (Levels/*.cs).
//   dotnet run --project tools/LevelForge -- [--data DIR] N ... | all
// A level's medal times are kept from the file it replaces (ProofSearch sets them from the proof);
// a new level gets a guess from its length. A level written anew needs its proof found again.
string data = "data";
var chosen = new List<int>();
bool all = false;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--data" && i + 1 < args.Length) data = args[++i];
    else if (args[i] == "all") all = true;
    else if (int.TryParse(args[i], NumberStyles.None, CultureInfo.InvariantCulture, out int n)) chosen.Add(n);
    else { Console.Error.WriteLine($"LevelForge: unknown argument '{args[i]}'"); return 2; }
}
if (!all && chosen.Count == 0) { Console.Error.WriteLine("usage: LevelForge [--data DIR] N ... | all (the levels to write)"); return 2; }
var folder = Path.Combine(data, "levels");
if (!Directory.Exists(folder)) { Console.Error.WriteLine($"LevelForge: no folder '{folder}' (run from the repository root or pass --data)"); return 2; }
foreach (var course in Campaign.Courses.Where(c => all || chosen.Contains(c.Index)))
{
    var path = Path.Combine(folder, course.File);
    var text = LevelText.Write(course, File.Exists(path) ? File.ReadAllLines(path) : Array.Empty<string>());
    File.WriteAllText(path, text);
    Console.WriteLine($"LevelForge: {path}");
}
return 0;
