using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.LevelMap;

// Level maps: a level's side view as a PNG, or one sheet of every level.
//   dotnet run --project tools/LevelMap -- level N|FILE [--out PATH] [--stretch K] [--no-proof]
//   dotnet run --project tools/LevelMap -- sheet [--out docs/levels.png] [--no-proof]
//   dotnet run --project tools/LevelMap -- chase DIR [--out docs/chase.png]   (DIR holds NN.png, from tools/chase-shots.sh)
//   dotnet run --project tools/LevelMap -- stats [--no-proof]   (the growth table and the levels' similarity)
//   dotnet run --project tools/LevelMap -- path N|FILE SCRIPT    (where a scripted ride is, every quarter second)
//   dotnet run --project tools/LevelMap -- reach N|FILE X [SCRIPT] (the frame at which the proof, or SCRIPT, first gets to x metres)
// Run from the repository root (or pass --data DIR). A level with a proof in data/replays/ shows
// the path the proof rides, found by playing it headless.
const string Usage = "usage: LevelMap level N|FILE [--out PATH] [--stretch K] | sheet [--out PATH] | chase DIR [--out PATH] | stats | path N|FILE SCRIPT | reach N|FILE X [SCRIPT]; options: --data DIR, --no-proof";
if (args.Length == 0) { Console.Error.WriteLine(Usage); return 2; }
string command = args[0];
string? target = command is "level" or "chase" or "path" or "reach" && args.Length > 1 ? args[1] : null;
string? scriptArg = command == "path" && args.Length > 2 ? args[2] : null;
float reachX = float.NaN;
if (command == "reach" && (args.Length < 3 || !float.TryParse(args[2], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out reachX) || !float.IsFinite(reachX)))
{ Console.Error.WriteLine($"LevelMap: reach wants a level and an x in metres\n{Usage}"); return 2; }
if (command == "reach" && args.Length > 3 && !args[3].StartsWith("--", StringComparison.Ordinal)) scriptArg = args[3];
string dataDir = Path.GetFullPath("data"), output = command switch { "sheet" => "docs/levels.png", "chase" => "docs/chase.png", _ => "" };
bool proofs = true;
float stretch = 1f;
for (int i = command switch { "level" or "chase" => 2, "path" => 3, "reach" => scriptArg is null ? 3 : 4, _ => 1 }; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length: output = args[++i]; break;
        case "--data" when i + 1 < args.Length: dataDir = Path.GetFullPath(args[++i]); break;
        case "--no-proof": proofs = false; break;
        case "--stretch" when i + 1 < args.Length && float.TryParse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture, out stretch) && stretch is >= 1f and <= 20f: i++; break;
        default: Console.Error.WriteLine($"LevelMap: unknown option '{args[i]}'\n{Usage}"); return 2;
    }
}
if (!Directory.Exists(Path.Combine(dataDir, "levels"))) { Console.Error.WriteLine($"LevelMap: no levels under '{dataDir}' (run from the repository root or pass --data)"); return 2; }
GameData.Root = dataDir;
Log.ToConsole = false;
Log.Written += (level, text) => { if (level != LogLevel.Info && text.StartsWith("Level ", StringComparison.Ordinal)) Console.Error.WriteLine(text); };

if (command == "level" && target is not null)
{
    var choice = LevelSheet.Choose(target);
    if (choice is null) { Console.Error.WriteLine($"LevelMap: no level '{target}'"); return 2; }
    var picture = LevelSheet.Map(choice.Value, 2400, 900, stretch, proofs);
    if (picture is null) return 1;
    if (output.Length == 0) output = Path.GetFileNameWithoutExtension(choice.Value.path) + ".png";
    picture.Save(output);
    Console.WriteLine($"LevelMap: {output}");
    return 0;
}
if (command == "path" && target is not null && scriptArg is not null)
{
    var choice = LevelSheet.Choose(target);
    if (choice is null || !File.Exists(scriptArg)) { Console.Error.WriteLine($"LevelMap: no level '{target}' or no script '{scriptArg}'"); return 2; }
    var ride = ProofPath.Ride(Math.Max(choice.Value.index, 0), choice.Value.numbered ? null : choice.Value.path, scriptArg);
    for (int i = 0; i < ride.Path.Count; i += 4)
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"frame {(i + 1) * 4,5}  x {ride.Path[i].X,8:0.0}  y {ride.Path[i].Y,7:0.0}"));
    Console.WriteLine(ride.Finished ? $"finished, flip points {ride.FlipPoints}" : "no finish");
    return 0;
}
if (command == "reach" && target is not null)
{
    var choice = LevelSheet.Choose(target);
    if (choice is null) { Console.Error.WriteLine($"LevelMap: no level '{target}'"); return 2; }
    string? levelFile = choice.Value.numbered ? null : choice.Value.path;
    string? script = scriptArg ?? ProofPath.ScriptFor(dataDir, Math.Max(choice.Value.index, 0), levelFile);
    if (script is null || !File.Exists(script)) { Console.Error.WriteLine($"LevelMap: no proof for level '{target}' and no script given"); return 2; }
    try
    {
        if (ProofPath.FrameAt(Math.Max(choice.Value.index, 0), levelFile, script, reachX) is not int frame)
        { Console.Error.WriteLine($"LevelMap: the ride of '{script}' never gets to x {reachX.ToString(System.Globalization.CultureInfo.InvariantCulture)}"); return 1; }
        Console.WriteLine(frame);
        return 0;
    }
    catch (InputScript.ParseError e) { Console.Error.WriteLine($"LevelMap: the script '{script}' could not be read: {e.Message}"); return 2; }
}
if (command == "stats")
{
    GrowthTable.Print(proofs, Console.Out);
    return 0;
}
if (command == "sheet")
{
    LevelSheet.Sheet(proofs).Save(output);
    Console.WriteLine($"LevelMap: {output}");
    return 0;
}
if (command == "chase" && target is not null)
{
    ChaseSheet.Sheet(target).Save(output);
    Console.WriteLine($"LevelMap: {output}");
    return 0;
}
Console.Error.WriteLine(Usage);
return 2;
