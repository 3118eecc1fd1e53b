/*
 * Spawns each map's prefab in a fresh headless world, captures one wide picture of it and stops at
 * the first map that logs an error.
 */
namespace Tavrin.Workshop;

/// <summary>A panorama of each map, wide enough to show its layers meet their own repeats.</summary>
static class MapSheets
{
    static readonly int[] Maps = [1, 2, 3, 101, 102];
    static readonly Vector2 Size = new(2560, 720);

    public static void WriteAll(string folder)
    {
        foreach (int map in Maps)
        {
            var log = new RecordingLogger();
            using var world = new World(new HeadlessHost { ScreenSize = Size, Logger = log });
            // The templates must be there before Spawn asks for a map by name.
            world.Templates.AddAll(typeof(ParallaxLayer).Assembly);
            new SceneObject().At(0, 2.5f).With(new Camera { Size = 6 }).Spawn();
            Resources.Spawn($"Prefabs/Map_{map}");

            using var renderer = new Renderer();
            using var picture = renderer.Capture(world);
            picture.SavePng(Path.Combine(folder, $"SheetMap{map}.png"));
            // Checked after saving, so the faulty picture is there to look at.
            if (log.Errors.FirstOrDefault() is { } error)
                throw new InvalidDataException($"Map {map}: {error}");
        }
    }
}
