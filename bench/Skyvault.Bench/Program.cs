using Skyvault.Bench;

// Benchmarks by name: dotnet run -c Release --project bench/Skyvault.Bench -- NAME
var benches = new Dictionary<string, Action>
{
    ["store"] = StoreBench.Run,
    ["frame"] = FrameBench.Run,
    ["physics"] = PhysicsBench.Run,
    ["ride"] = RideBench.Run,
    ["feel"] = FeelBench.Run,
};
if (args.Length == 0 || !benches.TryGetValue(args[0], out var run))
{
    Console.WriteLine("benchmarks: " + string.Join(", ", benches.Keys));
    return args.Length == 0 ? 0 : 2;
}
run();
return 0;
