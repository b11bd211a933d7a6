using System.Reflection;

namespace Velmora.Engine;

/// <summary>The phases that run over every enabled component in each step or frame, as flags.</summary>
[Flags]
enum Phases
{
    FixedStep = 1,
    Frame = 2,
    LateFrame = 4,
    /// <summary>Any other phase, for which every component is called.</summary>
    Other = 8,
}

/// <summary>Which phases a component class has handlers for, so that a step need not call hundreds that do nothing.</summary>
static class PhaseHandlers
{
    static readonly Dictionary<Type, Phases> known = [];

    public static Phases Of(Type type)
    {
        if (known.TryGetValue(type, out Phases phases)) return phases;
        phases = Phases.Other;
        if (Overrides(type, "OnFixedStep")) phases |= Phases.FixedStep;
        if (Overrides(type, "OnFrame")) phases |= Phases.Frame;
        if (Overrides(type, "OnLateFrame")) phases |= Phases.LateFrame;
        return known[type] = phases;
    }

    public static Phases Running(Handler phase) => phase switch
    {
        Handler.FixedStep => Phases.FixedStep,
        Handler.Frame => Phases.Frame,
        Handler.LateFrame => Phases.LateFrame,
        _ => Phases.Other,
    };

    static bool Overrides(Type type, string handler) =>
        type.GetMethod(handler, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType !=
        typeof(SceneBehaviour);
}
