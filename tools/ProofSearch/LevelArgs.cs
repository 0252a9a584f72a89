using System.Globalization;

namespace Skyvault.ProofSearch;

/// <summary>
/// The command line the level tools share: level names (an index, "all", or a level file), --data DIR
/// and --jobs N; each tool reads its own options through <c>option</c> (the option's name, and a way to take its value).
/// </summary>
public sealed class LevelArgs
{
    public List<string> Levels { get; private set; } = new();
    public string Data { get; private set; } = LevelJobs.FindData();
    public int Jobs { get; private set; }

    public static LevelArgs Parse(string[] args, int jobs, Func<string, Func<string>, bool> option)
    {
        var parsed = new LevelArgs { Jobs = jobs };
        for (int i = 0; i < args.Length; i++)
        {
            string Value() => args[++i];
            switch (args[i])
            {
                case "--data": parsed.Data = Value(); break;
                case "--jobs": parsed.Jobs = int.Parse(Value(), CultureInfo.InvariantCulture); break;
                default: if (!option(args[i], Value)) parsed.Levels.Add(args[i]); break;
            }
        }
        if (parsed.Levels is ["all"]) parsed.Levels = LevelJobs.AllLevels();
        return parsed;
    }
}
