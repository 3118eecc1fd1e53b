using System.CommandLine;
using System.Globalization;
using Tavrin.Workshop.Bench;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var workshop = new RootCommand("Tools for Tavrin's developers")
{
    new BenchCommand(),
    new EmptyWindowCommand(),
};
return workshop.Parse(args).Invoke();
