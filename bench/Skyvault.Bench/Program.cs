using Skyvault.Bench;

// Each benchmark lives in its own file; the first argument picks one.
string which = args.Length > 0 ? args[0] : "";
switch (which)
{
    case "ride": return RideBench.Run(args[1..]);
    default:
        Console.Error.WriteLine("Usage: Skyvault.Bench ride [seconds]");
        return 2;
}
