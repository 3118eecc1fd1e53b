/*
 * Gathers the workshop's tools as subcommands of one root command, and returns the exit code of
 * the one the arguments choose.
 */
using System.CommandLine;
using System.Globalization;
using Tavrin.Workshop;
using Tavrin.Workshop.Bench;
using Tavrin.Workshop.Kills;
using Tavrin.Workshop.Monkey;
using Tavrin.Workshop.Soak;

// Numbers are then written alike under any system locale.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var workshop = new RootCommand("Tools for Tavrin's developers")
{
    new GalleryCommand(),
    new BenchCommand(),
    new SoakCommand(),
    new KillsCommand(),
    new MonkeyCommand(),
    new EmptyWindowCommand(),
    new PopupBench.PassCommand(),
    new SaverCommand(),
};
return workshop.Parse(args).Invoke();
