/*
 * Groups the shipped SVG sprites by the folder they lie in and draws each group on a ContactSheet,
 * captioned with the file names.
 */
namespace Tavrin.Workshop;

/// <summary>Contact sheets of every sprite that is a file of its own, one sheet a folder.</summary>
static class IconSheets
{
    const int Columns = 12;

    static readonly Vector2 CellSize = new(160, 170);

    public static void WriteAll(string folder)
    {
        var content = ContentFolder.Shipped;
        // Files with symbols are skipped, as they hold several sprites. Sorting by the name
        // without its final digits, then by length, puts icon_2 before icon_10.
        var sprites = Directory.GetFiles(content.PathOf("Sprites"), "*.svg", SearchOption.AllDirectories)
            .Where(file => !File.ReadAllText(file).Contains("<symbol"))
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(content.Root, file), null).Replace('\\', '/'))
            .OrderBy(path => path.TrimEnd([.. "0123456789"])).ThenBy(path => path.Length).ThenBy(path => path);

        foreach (var family in sprites.GroupBy(path => path.Split('/')[^2]))
        {
            using var sheet = new ContactSheet(Math.Min(Columns, family.Count()), family.Chunk(Columns).Count(), CellSize);
            // With 12 columns, index 14 goes to column 2 of row 1.
            foreach (var (index, path) in family.Index())
                sheet.Cell(index % Columns, index / Columns, Path.GetFileName(path)).With(new Image(path));
            sheet.Save(Path.Combine(folder, $"SheetIcons{family.Key}.png"));
        }
    }
}
