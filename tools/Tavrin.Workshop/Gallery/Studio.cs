namespace Tavrin.Workshop;

/// <summary>
/// Marks a static method that takes a <see cref="Studio"/>, plays its way to a screen and takes pictures of it. It is named
/// after the screen's class, and runs once for each language.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class ShotAttribute : Attribute;

/// <summary>A fresh game, and a camera pointed at it.</summary>
sealed class Studio(Client game, string language, string pathStem) : IDisposable
{
    const float SettlingTime = 0.6f;
    const float SmallestLetters = 19;

    readonly Renderer renderer = new();

    public Client Game => game;

    public bool IsKorean => language == "ko";

    /// <summary>The widest nickname that the rules allow.</summary>
    public string LongestName => IsKorean ? "바람을가르는명사수님" : "WMWMWMWMWM";

    /// <summary>Takes a picture once things have opened, and fails on text that cannot be read whole.</summary>
    /// <param name="state">Follows the shot's name in the file's name, as in "Empty".</param>
    public void Take(string state = "", float after = SettlingTime)
    {
        game.Wait(after);
        game.SavePicture($"{pathStem}{state}.png", renderer);
        foreach (var label in game.Labels)
        {
            if (!label.Fits)
                throw new PlayException($"\"{label.Text}\" does not fit its box, {label.Element.Size}.");
            if (label.ShownSize < SmallestLetters)
                throw new PlayException($"\"{label.Text}\" has shrunk to {label.ShownSize:0} pixels.");
            if (!label.Font.Covers(label.Text))
                throw new PlayException($"The fonts lack a glyph of \"{label.Text}\".");
        }
    }

    public void Dispose() => renderer.Dispose();
}
