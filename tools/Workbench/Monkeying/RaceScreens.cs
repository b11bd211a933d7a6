using QV.UI;
using Velmora.Engine.Input;
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState.Game;
using static Velmora.Scenes.Screens.Branches;

namespace Velmora.Workbench.Monkeying;

/// <summary>The screens a player can stand on, each with the fixed path of inputs that leads there from a fresh game.</summary>
public static class RaceScreens
{
    /// <summary>More than a dive with the stick held forward takes to reach the ground, on the game's clock.</summary>
    const float SecondsToTheGround = 400;

    /// <summary>The pace at which a path is walked; the case sets its own before it plays.</summary>
    const float PathFrameSeconds = 0.1f;

    static readonly int Lessons = Enum.GetValues<Velmora.Scenes.Onboarding.Lesson>().Length;

    public static IReadOnlyList<RaceScreen> All { get; } = Build();

    public static RaceScreen Named(string name) => All.FirstOrDefault(screen => screen.Name == name)
        ?? throw new ArgumentException($"No screen \"{name}\"; there are {string.Join(", ", All.Select(screen => screen.Name))}.");

    static List<RaceScreen> Build()
    {
        List<RaceScreen> screens = [];
        RaceScreen Add(string name, RaceScreen? from, Action<HeadlessHost> step)
        {
            var screen = new RaceScreen(name, from, step);
            screens.Add(screen);
            return screen;
        }

        Add("title", null, host => host.ShowTitle());
        var cards = Add("first cards", null, host => host.ShowOnboarding());
        Add("first cards, last", cards, PageToTheEnd);
        var home = Add("home", null, host => host.ShowHome());
        var newFlight = Add("new flight", home, host => host.Click("New flight"));
        var approach = Add("approach", newFlight, host => host.Click("Plan the approach"));
        Add("weather", approach, host => host.Click("Weather"));
        Add("time", approach, host => host.Click("Time and date"));
        Add("veteran options", approach, host => host.Click("Veteran options"));
        var orbit = Add("orbit", newFlight, host => host.Click("Orbit", "Plan the orbit"));
        Add("orbit time", orbit, host => host.Click("Time and date"));
        Add("tutorials", home, host => host.Click("Tutorials"));
        Add("settings", home, host => host.Click("Open settings"));
        var about = Add("about", home, host => host.Click("About"));
        var lesson = Add("lesson 1", about, host =>
        {
            host.Click("How to land");
            host.WaitForOnboarding();
        });
        for (int card = 2; card <= Lessons; card++)
            lesson = Add($"lesson {card}", lesson, NextCard);
        var flight = Add("flight", home, host =>
        {
            host.Click("Quick flight");
            host.WaitForFlight();
        });
        Add("pause", flight, host =>
        {
            host.Tap(Key.Escape);
            host.WaitForSidebar();
        });
        var debrief = Add("debrief", flight, DiveToTheDebrief);
        Add("replay", debrief, host =>
        {
            host.Click("Watch the replay");
            host.StepUntil(() => game.simState == ESimState.REPLAY_RUNNING);
            host.StepSeconds(1);
        });
        return screens;
    }

    static void NextCard(HeadlessHost host)
    {
        host.Click("Next");
        host.StepSeconds(0.5f);
    }

    static void PageToTheEnd(HeadlessHost host)
    {
        while (Velmora.Engine.UI.InterfaceProbe.Shows("Next")) NextCard(host);
    }

    /// <summary>Holds the stick forward until the flight has ended and its debrief is on show.</summary>
    static void DiveToTheDebrief(HeadlessHost host)
    {
        Keyboard.Report(Key.Up, true);
        host.StepUntil(() => game.sidebarContent == ESidebarContent.DEBRIEFING_MENU, SecondsToTheGround);
        Keyboard.Report(Key.Up, false);
        host.WaitForSidebar();
        host.StepSeconds(1);
    }

    /// <summary>A fresh game on a hand-stepped host, loaded and led along the path to this screen.</summary>
    public static void Reach(HeadlessHost host, RaceScreen screen)
    {
        host.FrameTime = PathFrameSeconds;
        foreach (var step in screen.Path) step.Step(host);
        host.StepUntil(() => !QVButtonAction.inhibit && !Scene.FindAll<QVUINavigationController>().Any(menu => menu.isSliding));
    }
}

/// <summary>A screen, and the last step of the path to it from the screen before.</summary>
public sealed record RaceScreen(string Name, RaceScreen? From, Action<HeadlessHost> Step)
{
    /// <summary>From the first step of a fresh game to this screen.</summary>
    public IEnumerable<RaceScreen> Path => From is null ? [this] : [.. From.Path, this];
}
