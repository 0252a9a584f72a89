/*
 * Runs the benchmark named by the first argument, matched without regard to case, and returns its
 * result as the process exit code. A missing or unknown name prints the known names and returns 2.
 */
using Skyvault.Bench;

// Benchmarks by name: dotnet run --project bench/Skyvault.Bench -c Release -- NAME [options]
var benches = new Dictionary<string, Func<string[], int>>(StringComparer.OrdinalIgnoreCase)
{
    ["store"] = Plain(StoreBench.Run),
    ["store-kill"] = StoreKillBench.Run,
    ["frame"] = Plain(FrameBench.Run),
    ["physics"] = Plain(PhysicsBench.Run),
    ["showcase"] = ShowcaseBench.Run,
    ["reward"] = RewardBench.Run,
    ["level"] = LevelBench.Run,
    ["loads"] = LoadsBench.Run,
    ["ride"] = RideBench.Run,
    ["feel"] = Plain(FeelBench.Run),
    ["load"] = Plain(LoadBench.Run),
    ["proofs"] = ProofsBench.Run,
    ["proof-margins"] = ProofMarginsBench.Run,
    ["replay"] = Plain(ReplayBench.Run),
    ["replay-ghost"] = ReplayBench.Ghost,
    ["consent"] = Plain(ConsentBench.Run),
    ["promo"] = PromoBench.Run,
    ["versus"] = VersusBench.Run,
    ["memory"] = MemoryBench.Run,
    ["picture"] = PictureBench.Run,
};
if (args.Length == 0 || !benches.TryGetValue(args[0], out var bench))
{
    Console.Error.WriteLine($"usage: Skyvault.Bench NAME [options]; names: {string.Join(", ", benches.Keys)}");
    return 2;
}
// The name is cut off, so a benchmark sees its own options from index 0.
return bench(args[1..]);

// Adapts a benchmark that takes no options: the arguments are dropped and the code is 0 unless it
// throws.
static Func<string[], int> Plain(Action run) => _ => { run(); return 0; };
