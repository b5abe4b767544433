/*
 * Fixes the invariant culture before the command line runs, whose result becomes the exit code.
 */
using System.Globalization;
using Rubblewake.Desktop;
using Rubblewake.Desktop.Shell;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
return CommandLine.Run(args, Application.Run, Terminal.Out, Terminal.Error, Refusal.Show);
