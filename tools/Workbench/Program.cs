/*
 * Gathers the workbench's commands under one root and runs the one the arguments choose, passing
 * its result on as the process's exit code.
 */
using System.CommandLine;
using Velmora.Workbench.Benchmarks;
using Velmora.Workbench.Flying;
using Velmora.Workbench.Monkeying;
using Velmora.Workbench.Shots;

RootCommand workbench = new("Drives the real game without a person.")
{
    FlyCommand.Create(),
    MatrixCommand.Create(),
    BenchCommand.Create(),
    CabinCostCommand.Create(),
    StepTimeCommand.Create(),
    Measures.Create(),
    MonkeyCommand.Create(),
    RacesCommand.Create(),
    ShotsCommand.Create(),
};
return workbench.Parse(args).Invoke();
