using System.CommandLine;
using System.Text.Json;
using Tavrin.Desktop;

namespace Tavrin.Workshop.Bench;

/// <summary>What the measured game makes ahead: the player's whole list, or that list without the steps named to leave out.</summary>
static class Ahead
{
    public static string[] LeftOut { get; set; } = [];

    public static Preparations List => MadeAhead.List.Without(LeftOut);

    /// <summary>Has a measurement in a process of its own leave out the same steps.</summary>
    public static IEnumerable<string> Arguments => LeftOut.SelectMany(step => (string[])[Option.Name, step]);

    /// <summary>The steps to leave out, by name.</summary>
    public static Option<string[]> Option { get; } = NewOption();

    static Option<string[]> NewOption()
    {
        var option = new Option<string[]>("--without")
        {
            Description = "Leave out these steps of what the game makes ahead, by name, to measure what each is worth",
        };
        option.AcceptOnlyFromAmong([.. MadeAhead.List.Steps.Select(step => step.Name)]);
        return option;
    }

    /// <summary>Has a game that starts on the data folder leave out the same steps.</summary>
    public static void WriteTo(string dataFolder)
    {
        if (LeftOut.Length > 0)
        {
            File.WriteAllText(
                Path.Combine(dataFolder, "settings.json"),
                JsonSerializer.Serialize(new Dictionary<string, string> { [MadeAhead.LeftOut] = string.Join(',', LeftOut) }));
        }
    }
}
