using System.CommandLine;

RootCommand workbench = new("Drives the real game without a person.")
{
};
return workbench.Parse(args).Invoke();
