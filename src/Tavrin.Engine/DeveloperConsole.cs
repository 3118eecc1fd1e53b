using System.Globalization;
using System.Reflection;

namespace Tavrin.Engine;

/// <summary>Named commands that take whole numbers, run from a typed line.</summary>
public sealed class DeveloperConsole
{
    readonly SortedDictionary<string, MethodInfo> commands = new(StringComparer.OrdinalIgnoreCase);

    // Looked over when the first line is run, since the game adds its commands while it starts and most players never type.
    readonly List<(Type Holder, string[] Except)> holders = [];

    /// <summary>Makes a command of every public static method of <paramref name="holder"/> but those named.</summary>
    public void AddCommands(Type holder, params string[] except) => holders.Add((holder, except));

    /// <summary>Runs a line such as "Gold 500" and gives what to tell the developer, which is nothing when it ran.</summary>
    public string Run(string line)
    {
        if (line.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var name, .. var words])
            return "";
        LookOverHolders();
        if (!commands.TryGetValue(name, out var command))
            return "Commands: " + string.Join(", ", commands.Keys);

        var parameters = command.GetParameters();
        object?[] numbers =
            [.. words.Select(word => int.TryParse(word, CultureInfo.InvariantCulture, out int n) ? n : (object?)null)];
        if (numbers.Length != parameters.Length || numbers.Contains(null))
            return $"Usage: {command.Name} {string.Join(' ', parameters.Select(parameter => parameter.Name))}";

        command.Invoke(null, BindingFlags.DoNotWrapExceptions, null, numbers, null);
        return "";
    }

    void LookOverHolders()
    {
        foreach (var (holder, except) in holders)
        {
            foreach (var method in holder.GetMethods(BindingFlags.Public | BindingFlags.Static).ExceptBy(except, m => m.Name))
                commands[method.Name] = method;
        }
        holders.Clear();
    }
}
