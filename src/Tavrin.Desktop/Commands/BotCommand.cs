using System.CommandLine;
using Tavrin.Desktop.Autoplay;
using Tavrin.Shared.Rules;

namespace Tavrin.Desktop.Commands;

/// <summary><c>tavrin bot</c>: a windowless client that duels whoever comes, until it is interrupted.</summary>
sealed class BotCommand : Command
{
    readonly Option<ServerAddress?> server = CommonOptions.Server("The server to play on");

    readonly Option<string?> name = new("--name")
    {
        Description = "The bot's nickname; one that server.json names has an account that the server made, in this folder",
        HelpName = "NAME",
        Required = true,
        CustomParser = result => result.Parse(
            text => text.Length is >= TextLimits.ShortestName and <= TextLimits.LongestName ? text : null,
            $"a name of {TextLimits.ShortestName} to {TextLimits.LongestName} letters"),
    };

    public BotCommand() : base("bot", "Run an autoplay opponent, without a window")
    {
        server.Required = true;
        Add(server);
        Add(name);

        // Each name is an account, and any number of them may run beside a game or a server on the same data folder.
        this.Runs(Run, subfolder: arguments => $"bot-{Uri.EscapeDataString(arguments.GetValue(name)!)}");
    }

    int Run(ParseResult arguments, DataFolder data, CancellationToken interrupted)
    {
        var settings = SettingsFile.Read(data.Root);
        arguments.GetValue(server)!.WriteTo(settings);
        Console.WriteLine($"{arguments.GetValue(name)} is looking for duels. Ctrl+C stops the bot.");
        WindowlessGame.Play(data.Root, data.Log, settings, AutoplayLogin.Read(data.Root), [arguments.GetValue(name)!], interrupted);
        return 0;
    }
}
