/*
 * Gathers the developers' commands under one root, passes the program's arguments to the one they
 * name, and returns its result as the process's exit code.
 */
using System.CommandLine;
using Rubblewake.Playtest;
using Rubblewake.Playtest.Autopilot;
using Rubblewake.Playtest.Benchmarks;
using Rubblewake.Playtest.Photography;
using Rubblewake.Playtest.Soak;

var root = new RootCommand("Tools for the game's developers. Each prints its result on its last line.")
{
    ShotsCommand.Create(),
    ReadmeCommand.Create(),
    BenchCommand.Create(),
    SoundsCommand.Create(),
    CampaignCommand.Create(),
    SoakCommand.Create(),
    SavesCommand.Create(),
    IconCommand.Create(),
};
return root.Parse(args).Invoke();
