using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.LevelMap;

/// <summary>
/// One sheet of chase-camera screenshots, one a level (DIR/NN.png, as tools/chase-shots.sh takes
/// them), each shrunk into a cell and captioned with the level's number, name, sky and scenery.
/// </summary>
public static class ChaseSheet
{
    private const int Columns = 5, CellWidth = 480, CellHeight = 270, Caption = 22, Gap = 6;

    public static Picture Sheet(string shotsDir)
    {
        int cells = LevelLibrary.Count, rows = (cells + Columns - 1) / Columns;
        var sheet = new Picture(Columns * CellWidth + (Columns + 1) * Gap, rows * (CellHeight + Caption) + (rows + 1) * Gap, Color.FromHex("#15171C"));
        for (int i = 0; i < cells; i++)
        {
            int x = Gap + i % Columns * (CellWidth + Gap), y = Gap + i / Columns * (CellHeight + Caption + Gap);
            var level = LevelLibrary.PathFor(i) is { } path ? LevelFile.Load(path).Level : null;
            string title = level is null ? $"{i:00} (NO LEVEL FILE)" : $"{i:00} {level.Name} - {level.Sky}, {level.Scenery}";
            sheet.Text(x + 4, y + 4, title.ToUpperInvariant(), Color.FromHex("#E8E8E8"), 2);
            var shot = Load(Path.Combine(shotsDir, $"{i:00}.png"));
            if (shot is null) sheet.Text(x + 12, y + Caption + 12, "(NO SCREENSHOT)", Color.FromHex("#888888"), 2);
            else sheet.PasteShrunk(shot, x, y + Caption, CellWidth, CellHeight);
        }
        return sheet;
    }

    private static Texture2D? Load(string path) => File.Exists(path) ? Texture2D.Decode(File.ReadAllBytes(path), Path.GetFileName(path)) : null;
}
