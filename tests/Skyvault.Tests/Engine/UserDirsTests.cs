/*
 * Checks that UserDirs.Resolve puts data and state under the temporary folder when HOME is missing
 * on disk or relative. Environment variables belong to the whole process, so the test saves them
 * first and restores them in the finally block.
 */
using Skyvault.Engine;
using Xunit;

namespace Skyvault.Tests.Engine;

public class UserDirsTests
{
    [Theory]
    [InlineData("/nonexistent-home-of-skyvault")]
    [InlineData("relative/home")]
    public void Without_a_home_folder_the_saves_go_to_the_documented_folder_not_the_working_one(string home)
    {
        string[] names = ["HOME", "XDG_DATA_HOME", "XDG_STATE_HOME", UserDirs.EnvVar];
        var before = names.ToDictionary(n => n, Environment.GetEnvironmentVariable);
        try
        {
            foreach (var n in names) Environment.SetEnvironmentVariable(n, null);
            Environment.SetEnvironmentVariable("HOME", home);
            var dirs = UserDirs.Resolve(null);
            string fallback = Path.Combine(Path.GetTempPath(), "skyvault-" + Environment.UserName);
            Assert.StartsWith(fallback + "/", dirs.DataDir);
            Assert.StartsWith(fallback + "/", dirs.StateDir);
        }
        finally
        {
            // A variable that was unset was saved as null, and setting null removes it again.
            foreach (var (n, v) in before) Environment.SetEnvironmentVariable(n, v);
        }
    }
}
