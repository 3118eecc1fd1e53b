/*
 * Gathers the wanted sheets and shots into one list of jobs, runs them in parallel, and turns
 * whatever went wrong into lines on the error stream and an exit code. Sheets are called with the
 * folder alone, while each shot found by reflection is played once a language through Shoot, in a
 * game of its own. Jobs share only the bag of failures, which is why it is a concurrent one. A run
 * without names also reports the popups and scenes that no shot covers.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Reflection;

namespace Tavrin.Workshop;

/// <summary>Writes a picture of every scene and popup in both languages, and contact sheets of the art.</summary>
sealed class GalleryCommand : Command
{
    static readonly string[] Languages = ["en", "ko"];

    /// <summary>Each writes its pictures, "Sheet...png", into the folder that it is given.</summary>
    static readonly Dictionary<string, Action<string>> Sheets = new()
    {
        ["SheetEffects"] = EffectSheets.WriteAll,
        ["SheetFigures"] = FigureSheets.WriteAll,
        ["SheetIcons"] = IconSheets.WriteAll,
        ["SheetMaps"] = MapSheets.WriteAll,
    };

    readonly Argument<string> folder = new("dir") { Description = "Where the pictures go" };
    readonly Argument<string[]> names = new("name") { Description = "Only the shots and sheets whose names start with these" };
    readonly Option<int> width = new("--width") { DefaultValueFactory = _ => 1280 };
    readonly Option<int> height = new("--height") { DefaultValueFactory = _ => 720 };

    public GalleryCommand() : base("gallery", "Draw every screen and all art")
    {
        Add(folder);
        Add(names);
        Add(width);
        Add(height);
        SetAction(given => Run(given.GetValue(folder)!, given.GetValue(names) ?? [], new(given.GetValue(width), given.GetValue(height))));
    }

    /// <summary>
    /// Finds shots by their attribute among public static methods only, so a private one is passed
    /// over silently.
    /// </summary>
    static IEnumerable<MethodInfo> Shots => typeof(GalleryCommand).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
        .Where(method => method.IsDefined(typeof(ShotAttribute)));

    static int Run(string folder, string[] names, Vector2 size)
    {
        // Only builds the list; nothing is drawn until Take is called. A shot gives a job for each
        // language, named like "ko/PopupPause", but the filter looks at the bare method name.
        List<(string Name, Action Take)> jobs =
        [
            .. Sheets.Where(sheet => Wanted(sheet.Key)).Select(sheet => (sheet.Key, (Action)(() => sheet.Value(folder)))),
            .. from shot in Shots
               where Wanted(shot.Name)
               from language in Languages
               select ($"{language}/{shot.Name}", (Action)(() => Shoot(shot, language, folder, size))),
        ];

        // Uncovered screens count as problems only in a full run. A filter that matches nothing is
        // a failure too, so that a mistyped name does not exit with 0.
        ConcurrentBag<string> failures = [.. jobs.Count == 0 ? ["Nothing has that name."] : names is [] ? Unshown() : []];
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        // Without buffering a worker takes one job at a time, so quick jobs do not wait in a chunk
        // behind a slow one.
        Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering), options, job =>
        {
            try
            {
                job.Take();
            }
            catch (Exception failure)
            {
                // One broken job is noted and the others go on.
                failures.Add($"{job.Name}: {Client.Describe(failure)}");
            }
        });

        foreach (string failure in failures.Order())
            Console.Error.WriteLine(failure);
        Console.WriteLine($"{jobs.Count} shots and sheets, {failures.Count} problems");
        return failures.IsEmpty ? 0 : 1;

        // A picture's own name, with its state, finds its shot too.
        bool Wanted(string name) => names is [] || names.Any(given => name.StartsWith(given) || given.StartsWith(name));
    }

    /// <summary>
    /// A shot covers a type when its name starts with the type's name, so endings such as "Intro"
    /// or "Local" are free to choose.
    /// </summary>
    static IEnumerable<string> Unshown() => typeof(Global).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && (type.IsSubclassOf(typeof(PopupBase)) || type.IsSubclassOf(typeof(SceneBase))))
        .Where(type => !Shots.Any(shot => shot.Name.StartsWith(type.Name)))
        .Select(type => $"{type.Name} has no shot.");

    static void Shoot(MethodInfo shot, string language, string folder, Vector2 size)
    {
        // Throws unless the method takes a single Studio and returns nothing; Run then lists that
        // as the shot's failure.
        var script = shot.CreateDelegate<Action<Studio>>();
        string pathStem = Path.Combine(folder, language, shot.Name);
        Client.Play(
            game =>
            {
                using var studio = new Studio(game, language, pathStem);
                script(studio);
            },
            new() { Language = language, ScreenSize = size });
    }
}
