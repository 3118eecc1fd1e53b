/*
 * Draws skeletons in fixed poses on contact sheets: the archers in their outfits, their aim at
 * several angles, and evenly spaced frames of each animation. WriteArchers and WriteAnimations
 * describe every cell as a Shot and pass rows of them to Write, which poses them all through Pose
 * before it scales any. Sizes can therefore be compared within a sheet, but not between sheets.
 */
namespace Tavrin.Workshop;

/// <summary>Contact sheets of the skeletons: the archers and their aim, and the frames of every animation.</summary>
static class FigureSheets
{
    const string Archer = "Skeletons/archer";
    const int FramesPerRow = 8;
    const int RowsPerSheet = 6;

    static readonly Vector2 FrameSize = new(240, 270);
    static readonly Vector2 PortraitSize = new(320, 400);
    static readonly int[] AimAngles = [-85, -50, -20, 0, 20, 45, 65, 89];

    // These are only ever seen under the arms that carry the bow.
    static readonly string[] Footwork = ["run", "run_back", "crouch_idle", "crouch_walk", "jump", "land", "back_dash", "rolling"];

    /// <summary>One cell: a figure that plays these animations, one a track, for so many seconds.</summary>
    sealed record Shot(string Caption, string[] Skins, string[] Animations, float Time = 0, float? Aim = null);

    public static void WriteAll(string folder)
    {
        WriteArchers(folder);
        foreach (string file in Directory.GetFiles(ContentFolder.Shipped.PathOf("Skeletons"), "*.json").Order())
            WriteAnimations(folder, Path.GetFileNameWithoutExtension(file));
    }

    public static void WriteArchers(string folder)
    {
        // Two tracks: the body stands while the arms hold the drawn bow.
        string[] drawn = ["stand", "stand_upper_bow_back1_3"];
        var characters = Enumerable.Range(1, 8);
        // The full draw row adds 8 to the outfit: character 1 becomes outfit 9, with skin 1 again
        // but bow 3 and arrow 9. With the ready row, that shows all 16 arrows.
        Write(folder, "SheetCharacters", Archer, PortraitSize,
        [
            [.. characters.Select(n => new Shot($"skin_{n}", [$"skin_{n}"], ["stand"]))],
            [.. characters.Select(n => new Shot("ready", Outfit(n), ["stand", "stand_upper_bow1"]))],
            [.. characters.Select(n => new Shot("full draw", Outfit(n + 8), drawn))],
            [.. characters.Select(n => new Shot("victory", Outfit(n), ["victory"], 0.4f))],
        ]);

        Write(folder, "SheetAim", Archer, PortraitSize,
        [
            Sweep(1, drawn),
            Sweep(2, ["stand", "stand_upper_bow_back1_1"]),
            Sweep(3, ["run", "stand_upper_bow_back1_2"]),
            Sweep(4, ["crouch_idle", "stand_upper_bow_back2_3"], arrowForm: "_2"),
        ]);

        static Shot[] Sweep(int n, string[] animations, string arrowForm = "") =>
            [.. AimAngles.Select(angle => new Shot($"{angle} degrees", Outfit(n, arrowForm), animations, Aim: angle))];
    }

    /// <summary>A row of frames for each animation that moves, each row in the next of the skeleton's own skins.</summary>
    public static void WriteAnimations(string folder, string name)
    {
        string path = $"Skeletons/{name}";
        var data = SkeletonData.Parse(ContentFolder.Shipped.ReadText(path + ".json"));
        // Names with a slash, such as "bow/bow_1", are parts to be worn with a body and not whole
        // figures.
        string[] skins = [.. data.Skins.Keys.Where(skin => !skin.Contains('/'))];
        // Clips without length are left out before the rows are counted. The remainder starts the
        // skins again: with 3 skins, row 4 wears skin 1, counted from 0.
        var rows = data.Animations.Values.Where(clip => clip.Length > 0).Select((clip, row) =>
            Frames(clip, path == Archer ? Outfit(row + 1) : [skins[row % skins.Length]]));

        string title = $"SheetAnimations{char.ToUpperInvariant(name[0])}{name[1..]}";
        // The first page has no number and the second gets 2. With 14 rows there are three sheets,
        // and the last holds 2 rows.
        foreach (var (page, pageRows) in rows.Chunk(RowsPerSheet).Index())
            Write(folder, page == 0 ? title : $"{title}{page + 1}", path, FrameSize, pageRows);

        // Splits the clip into eighths and leaves out its very end: 800 ms gives 0, 100 and so on
        // to 700. In a loop the end would repeat the first frame.
        Shot[] Frames(Clip clip, string[] worn)
        {
            // Footwork gets the bow arms on a second track, and only for the archer.
            string[] animations = path == Archer && Footwork.Contains(clip.Name) ? [clip.Name, "stand_upper_bow1"] : [clip.Name];
            return
            [
                .. Enumerable.Range(0, FramesPerRow)
                    .Select(frame => clip.Length * frame / FramesPerRow)
                    .Select(time => new Shot($"{clip.Name} {time * 1000:0} ms", worn, animations, time)),
            ];
        }
    }

    /// <summary>Goes round the characters, bows and arrows, so that counting up shows them all.</summary>
    static string[] Outfit(int n, string arrowForm = "") =>
        [$"skin_{(n - 1) % 8 + 1}", $"bow/bow_{(n - 1) % 6 + 1}", $"arrow/arrow_{(n - 1) % 16 + 1}{arrowForm}"];

    /// <summary>
    /// Needs at least one shot. Rows may differ in length, as the longest sets the number of
    /// columns.
    /// </summary>
    static void Write(string folder, string title, string skeleton, Vector2 cellSize, Shot[][] rows)
    {
        using var sheet = new ContactSheet(rows.Max(row => row.Length), rows.Length, cellSize);
        List<SkeletonView> figures = [];
        foreach (var (row, shots) in rows.Index())
            foreach (var (column, shot) in shots.Index())
                figures.Add(Pose(new SceneObject().Spawn(sheet.Cell(column, row, shot.Caption)), skeleton, shot));

        // One scale and one ground line for all, so that the frames can be compared.
        var boxes = figures.ConvertAll(figure => figure.Measure());
        // The smallest box that holds every figure, so the largest pose decides the scale for all.
        var all = boxes.Aggregate((a, b) => new Rect(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
        // All rooms on a sheet are equally large, so the first stands for the rest. The smaller
        // ratio is used, as the larger would push figures out of their cells.
        var fit = ((Element)figures[0].Object.Parent!).Size / all.Size;
        float scale = MathF.Min(fit.X, fit.Y);
        foreach (var figure in figures)
            figure.Object.Scaled(scale / Sprite.PixelsPerUnit).LocalPosition = -all.Center * scale;
        sheet.Save(Path.Combine(folder, title + ".png"));
    }

    static SkeletonView Pose(SceneObject place, string skeleton, Shot shot)
    {
        var figure = place.Add(new SkeletonView(skeleton));
        figure.Wear(shot.Skins);
        // The place in the array is the track, so the body comes first and the arms second.
        foreach (var (track, animation) in shot.Animations.Index())
            figure.Play(animation, track: track);
        // The bone is set again after each animation step, since a clip may move it. The handler
        // has to be there before the first Advance.
        if (shot.Aim is { } angle)
            figure.Animated += () => figure.FindBone("target_aim")!.LocalPosition = Maths.Direction(angle);

        // Frame by frame, for the parts that swing.
        figure.Advance();
        // The last step is cut short, so the steps add up to shot.Time. A time of 0 takes none and
        // keeps the first pose.
        for (float left = shot.Time; left > 0; left -= Time.RealDelta)
            figure.Advance(MathF.Min(left, Time.RealDelta));
        return figure;
    }
}
