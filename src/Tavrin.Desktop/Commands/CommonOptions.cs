/*
 * Holds one data folder option, which Runs reads by this same object, and makes a separate server
 * option for each command that asks.
 */
using System.CommandLine;

namespace Tavrin.Desktop.Commands;

/// <summary>The options that more than one command takes.</summary>
static class CommonOptions
{
    /// <summary>
    /// Recursive lets the subcommands accept it too, although the root command adds it.
    /// </summary>
    public static Option<string> Data { get; } = new("--data")
    {
        Description = "The folder of saves, settings and the log",
        HelpName = "DIR",
        DefaultValueFactory = _ => DataFolder.DefaultPath,
        Recursive = true,
    };

    public static Option<ServerAddress?> Server(string description) => new("--server")
    {
        Description = description,
        HelpName = "HOST[:PORT]",
        CustomParser = result => result.Parse(ServerAddress.Parse, "HOST or HOST:PORT"),
    };
}
