/*
 * Checks the range of the level option twice: in the parser, where a bad value must throw an error
 * that names the range, and in a real game process, where it must become exit code 2 and a single
 * error line.
 */
using Xunit;

namespace Skyvault.Tests.Core;

public class LevelOptionTests
{
    /// <summary>
    /// 2147483648 is one more than an int holds, so overflow must give the same error as plain text
    /// does.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("28", 28)]
    [InlineData("29", null)]
    [InlineData("-1", null)]
    [InlineData("2147483648", null)]
    [InlineData("two", null)]
    public void Level_takes_the_numbers_of_the_twenty_nine_levels_only(string value, int? expected)
    {
        if (expected is int level) Assert.Equal(level, CommandLine.Parse(new[] { "--level", value }).Level);
        else
        {
            var e = Assert.Throws<CommandLine.Error>(() => CommandLine.Parse(new[] { "--level", value }));
            Assert.Contains("0 to 28", e.Message);
            Assert.False(e.WithUsage);
        }
    }

    [Fact]
    public void A_level_out_of_range_stops_the_game_with_exit_code_2_and_one_line_on_standard_error()
    {
        var run = GameProcess.Run(["--headless", "--level", "29", "--frames", "1"]);
        Assert.Equal(2, run.ExitCode);
        Assert.Equal(["Skyvault: --level takes a level number from 0 to 28, got '29'"], run.Errors);
        Assert.Empty(run.Output);
    }
}
