using System.CommandLine;
using System.Globalization;
using Tavrin.Desktop.Commands;
using Tavrin.Desktop.Windowing;

TextLocale.Mend();

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var tavrin = new PlayCommand { new ServeCommand(), new BotCommand() };

// An unforeseen exception is left to the runtime, so that it reaches the log on its way out.
return tavrin.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
