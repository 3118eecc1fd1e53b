namespace Tavrin.Workshop;

/// <summary>A picture of captioned cells, in a world of its own that lasts until the sheet is disposed.</summary>
sealed class ContactSheet : IDisposable
{
    const float CaptionHeight = 24;

    static readonly Color Paper = Color.Hex(0xF6E6C3);
    static readonly Color Card = Color.Hex(0xEAD3A4);
    static readonly TextStyle Caption = new("Fonts/Jua.ttf", 16, Color.Hex(0x3B2016));

    readonly RecordingLogger log = new();
    readonly World world;
    readonly Element page;
    readonly Vector2 cellSize;

    public ContactSheet(int columns, int rows, Vector2 cellSize)
    {
        var size = new Vector2(columns, rows) * cellSize;
        this.cellSize = cellSize;
        world = new World(new HeadlessHost { ScreenSize = size, Logger = log });
        page = new Element().Sized(size.X, size.Y).Scaled(world.Canvas.Size.X / size.X).With(new CanvasLayer(), new Solid(Paper));
        page.Spawn();
    }

    /// <summary>Adds a cell, counted from the top left, and gives the room above its caption.</summary>
    public Element Cell(int column, int row, string caption)
    {
        var room = new Element().Inset(8, 8, 8, CaptionHeight);
        page.With(new Element().Sized(cellSize.X - 4, cellSize.Y - 4)
            .Pin(Anchors.TopLeft, column * cellSize.X + 2, row * cellSize.Y + 2)
            .With(new Solid(Card))
            .With(new Element().Tall(CaptionHeight).Pin(Anchors.Bottom).With(new Label(Caption, caption)), room));
        return room;
    }

    /// <exception cref="InvalidDataException">Something on the sheet was missing or broken.</exception>
    public void Save(string path)
    {
        using var renderer = new Renderer();
        using var picture = renderer.Capture(world);
        picture.SavePng(path);
        if (log.Errors.Any())
            throw new InvalidDataException($"{Path.GetFileName(path)}: {string.Join('\n', log.Errors.Distinct())}");
    }

    public void Dispose() => world.Dispose();
}
