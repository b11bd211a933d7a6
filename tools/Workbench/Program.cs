using System.CommandLine;
using Velmora.Workbench.Shots;

RootCommand workbench = new("Drives the real game without a person.")
{
    ShotsCommand.Create(),
};
return workbench.Parse(args).Invoke();
