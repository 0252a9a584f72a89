using Skyvault.Engine;
using Skyvault.StoreKill;

// Child: writes the store as fast as it can and prints each write's number once the write returned.
if (args.Length != 2 || !int.TryParse(args[1], out int seed))
{
    Console.Error.WriteLine("usage: Skyvault.StoreKill STORE-FILE SEED");
    return 2;
}
Log.ToConsole = false;
using var store = new PrefsStore(args[0]);
var stdout = Console.Out;
foreach (var write in Writes.Sequence(seed))
{
    write.Apply(store);
    stdout.WriteLine(write.Number);
    stdout.Flush();
}
return 0;
