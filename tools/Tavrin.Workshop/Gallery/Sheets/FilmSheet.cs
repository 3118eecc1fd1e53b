namespace Tavrin.Workshop;

/// <summary>Close-ups of a local battle, a row of moments for each thing that happens in it.</summary>
sealed class FilmSheet
{
    const int Columns = 6;
    const int Gap = 3;

    static readonly Vector2 FrameSize = new(316, 240);

    readonly List<Snapshot> frames = [];
    readonly Client game;
    readonly Renderer renderer;
    readonly Label caption;

    FilmSheet(Client game, Renderer renderer)
    {
        (this.game, this.renderer) = (game.ToLocalBattle(), renderer);
        game.Battle.m_moveJoystick.Object.GetInParents<CanvasLayer>()!.Enabled = false;
        game.Host.ScreenSize = FrameSize;
        Kit.Screen(ScreenOrder.Console, Kit.Text(out caption, Lettering.Banner with { Size = 96 }).Pin(Anchors.Bottom)).Spawn();
        Camera = new SceneObject().Spawn().Add(new Camera());
    }

    public Client Game => game;

    public Camera Camera { get; }

    /// <summary>The left archer, to whom things happen.</summary>
    public Character Model => game.Battle.m_myPlayer;

    public static void Write(string folder, string title, Action<FilmSheet> shoot) => Client.Play(game =>
    {
        using var renderer = new Renderer();
        var film = new FilmSheet(game, renderer);
        shoot(film);
        using var sheet = Snapshot.Tile(film.frames, Columns, Gap);
        sheet.SavePng(Path.Combine(folder, title + ".png"));
        film.frames.ForEach(frame => frame.Dispose());
    });

    /// <summary>Points the camera at a place so far from the model's feet.</summary>
    public void Frame(float x, float y, float size)
    {
        Camera.Object.Position = Model.GetPosition() + new Vector2(x, y);
        Camera.Size = size;
    }

    /// <summary>Starts something, takes a picture at each of these seconds, and lets it pass.</summary>
    public void Strip(string name, Action start, params ReadOnlySpan<float> moments)
    {
        start();
        float now = 0;
        foreach (float moment in moments)
        {
            caption.Text = $"{name} {moment * 1000:0} ms";
            game.Wait(moment - now);
            now = moment;
            frames.Add(renderer.Capture(game.World));
        }
        game.Wait(1.5f);
        Model.SetCurHP(Model.GetMaxHP());
    }
}
