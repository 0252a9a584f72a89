using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.LevelMap;

/// <summary>Which level to draw, one map of it, and the sheet of all the numbered levels.</summary>
public static class LevelSheet
{
    // One level a row, the whole width: levels are long and low, so heights are drawn stretched.
    private const int Columns = 1, CellWidth = 2400, CellHeight = 170, Gap = 8;
    private const float SheetStretch = 3f;

    /// <summary>A level by index (its file in data/levels) or by a level file's path.</summary>
    public static (int index, string path, bool numbered)? Choose(string target)
    {
        if (int.TryParse(target, out int index))
            return LevelLibrary.PathFor(index) is { } path ? (index, path, true) : null;
        return File.Exists(target) ? (-1, Path.GetFullPath(target), false) : null;
    }

    public static Picture? Map((int index, string path, bool numbered) choice, int width, int maxHeight, float stretch, bool proofs)
    {
        if (LevelFile.Load(choice.path).Level is not { } level) return null;
        var script = proofs ? ProofPath.ScriptFor(GameData.Root, choice.index, choice.numbered ? null : choice.path) : null;
        var path = script is null ? null : ProofPath.Ride(Math.Max(choice.index, 0), choice.numbered ? null : choice.path, script).Path;
        string title = choice.numbered ? $"{choice.index:00} {level.Name}" : level.Name;
        return MapPainter.Paint(level, title, path, width, maxHeight, stretch);
    }

    /// <summary>
    /// Every numbered level, one a row in index order, then the test track; a missing
    /// or refused level shows as an empty cell.
    /// </summary>
    public static Picture Sheet(bool proofs)
    {
        int cells = LevelLibrary.Count + 1, rows = (cells + Columns - 1) / Columns;
        var sheet = new Picture(Columns * CellWidth + (Columns + 1) * Gap, rows * CellHeight + (rows + 1) * Gap, Color.FromHex("#15171C"));
        var testTrack = GameData.PathOf(LevelLibrary.TestTrack);
        for (int i = 0; i < cells; i++)
        {
            int x = Gap + i % Columns * (CellWidth + Gap), y = Gap + i / Columns * (CellHeight + Gap);
            var map = i < LevelLibrary.Count
                ? LevelLibrary.PathFor(i) is { } path ? Map((i, path, true), CellWidth, CellHeight, SheetStretch, proofs) : null
                : testTrack is not null && File.Exists(testTrack) ? Map((-1, testTrack, false), CellWidth, CellHeight, SheetStretch, proofs) : null;
            if (map is null)
            {
                sheet.Text(x + 12, y + 12, $"{i:00} (NO LEVEL FILE)", Color.FromHex("#888888"), 2);
                continue;
            }
            // Centred in its cell: a long, flat level is drawn less tall than the cell.
            sheet.Paste(map, x + (CellWidth - map.Width) / 2, y + (CellHeight - map.Height) / 2);
        }
        return sheet;
    }
}
