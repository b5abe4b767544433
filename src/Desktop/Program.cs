using System.Globalization;
using Rubblewake.Desktop;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
return CommandLine.Run(args, Application.Run, Console.Out, Console.Error);
