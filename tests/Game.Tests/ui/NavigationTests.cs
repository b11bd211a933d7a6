/*
 * Drives the navigation controller through pushes, backs, drags and interruptions, and checks that
 * it comes to rest on the right screen. The constructor builds a menu whose root is screen A and
 * whose last back performs the resume action, counted in resumed. Push and Back are the usual
 * steps, and Current names the screen shown. The last tests put the show and hide animation under
 * similar interruptions, where the tasks it returns must complete too.
 */
using QV.UI;
using Velmora.Engine.UI;
using Velmora.Scenes.Screens;
using Velmora.Workbench.Flying;
using static Velmora.Scenes.Screens.Branches;

namespace Velmora.Game.Tests.UI;

public sealed class NavigationTests : WidgetTest
{
    /// <summary>
    /// Only A and C are handed to the menu when it is built; B, the transient T and others come in
    /// later through their controllers.
    /// </summary>
    readonly Screen first = new("A"), second = new("B"), third = new("C"), question = new("T") { IsTransient = true };
    readonly QVUINavigationController menu;
    int resumed;

    public NavigationTests()
    {
        display.sidebarVisible.value = 1;
        actions.resume.OnActionPerformed += _ => resumed++;
        menu = Show(area => Navigator.Build(area, first, third, finalBack: actions.resume));
    }

    string Current => menu.currentViewController!.Name;

    [Fact]
    public void BackRetracesThePushesAndThenPerformsTheFinalAction()
    {
        Push(second, third, second);
        // The elements are evaluated from left to right, so each Back acts on the result of the
        // one before. The final push of B changes nothing because B is already on the way back,
        // and the last Back stays on A and performs the action.
        Assert.Equal(["C", "B", "A", "A"], [Current, Back(), Back(), Back()]);
        Assert.Equal(1, resumed);
    }

    [Fact]
    public void LeavingATransientScreenKeepsTheWayBack()
    {
        Push(second, question);
        Assert.Equal(["B", "A"], [Back(), Back()]);
        Assert.Equal(0, resumed);
    }

    [Fact]
    public void APushWaitsForTheCleanUpAndSilencesButtonsWhileItSlides()
    {
        TaskCompletionSource cleanup = new();
        // The push cannot start to slide until this task completes, so A stays current although
        // Push steps 0.4 s.
        menu.currentViewController!.CleanupActions.Add(() => cleanup.Task);
        Push(second);
        Assert.Equal("A", Current);

        cleanup.SetResult();
        Host.StepUntil(() => menu.isSliding);
        // Button actions are refused during the slide, and the resumed count of zero below
        // confirms that none ran.
        Assert.False(menu.Require<QVButtonAction>().Perform());
        Host.StepUntil(() => !menu.isSliding);
        // The inhibit flag is static; left set, it would silence buttons beyond this menu.
        Assert.Equal(("B", 0, false), (Current, resumed, QVButtonAction.inhibit));
    }

    /// <summary>The screen that a back during a push slide returns to is the one the push leaves, not the one before it.</summary>
    [Fact]
    public void ABackDuringAPushTellsTheScreenItReturnsTo()
    {
        int arrivals = 0;
        actions.showAchievements.OnActionPerformed += _ => arrivals++;
        // Arriving at H by this push counts once. Returning to it out of the unfinished push of B
        // must count again, giving two.
        Push(new Screen("H") { OnArrival = actions.showAchievements });
        menu.PushViewController(second.Controller, immediate: false);
        Host.Step();
        Assert.True(menu.isSliding);

        menu.PopViewController();
        Host.StepSeconds(0.4f);
        Assert.Equal(("H", 2), (Current, arrivals));
    }

    [Theory]
    [InlineData(0.3f, "B")]
    [InlineData(0.6f, "A")]
    public void ADragGoesBackOnlyPastHalfWay(float share, string expected)
    {
        Push(second);
        Hold(new(100, 400), new Vector2(share * Window.Width, 0));
        // The position is the share of the window width dragged, so 0.3 is 504 of 1680 pixels.
        Assert.Equal(share, menu.position, 0.001f);
        Release();
        Host.StepSeconds(0.5f);
        Assert.Equal((expected, 0f), (Current, menu.position));
    }

    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 7)]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    public void InterruptionsAtRandomNeverStrandAScreen(bool autoReset, int seed)
    {
        menu.autoReset = autoReset;
        // A fixed seed makes a failing sequence repeatable.
        Random random = new(seed);
        Action[] moves =
        [
            () => menu.PushViewController(second.Controller, random.Next(4) == 0),
            () => menu.PushViewController(third.Controller, random.Next(4) == 0),
            menu.PopViewController,
            () => menu.Owner.Active = !menu.Owner.Active || random.Next(2) == 0,
            () => DragScreen(random.Next(1500)),
        ];
        for (int round = 0; round < 60; round++)
        {
            for (int i = 0; i < 8; i++)
            {
                moves[random.Next(moves.Length)]();
                Host.Step(random.Next(12));
            }
            menu.Owner.Active = true;
            // Moves within a round may cut each other off; the conditions are checked only after
            // the menu is active and has had time to settle.
            Host.StepSeconds(0.6f);
            Assert.Equal((0f, false, false), (menu.position, menu.isSliding, QVButtonAction.inhibit));
            // At rest a single view controller may be found, the current one, though the content
            // area may still hold a second child.
            Assert.Same(menu.currentViewController, Assert.Single(menu.GetAllInChildren<QVUIViewController>()));
            Assert.InRange(menu.contentArea.Transform.Children.Count, 1, 2);
        }
        // A repeated push does not lengthen the way back, so at most B and C lie above A and two
        // backs are enough. A back too many merely performs the final action.
        Back();
        Assert.Equal("A", Back());

        // On the first screen a drag would pull on the sidebar, which this scene does not have.
        void DragScreen(float pixels)
        {
            if (!menu.Owner.Active || Current == "A" || menu.isSliding) return;
            PointerEvent pointer = new() { Delta = new(pixels, 0) };
            // The whole drag is delivered between two frames, without the pointer system, so the
            // menu cannot count on an update between press and release.
            menu.OnPointerDown(pointer);
            menu.OnDrag(pointer);
            menu.OnPointerUp(pointer);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AScreenPushedWhileAResettingMenuIsAwayIsForgotten(bool immediate)
    {
        menu.autoReset = true;
        menu.Owner.Active = false;
        menu.PushViewController(second.Controller, immediate);
        Host.Step(3);
        menu.Owner.Active = true;
        Host.StepSeconds(0.6f);
        Push(third);
        // Had B survived the reset, the first Back from C would land on it. Instead it reaches A,
        // and the second performs the final action.
        Assert.Equal(["A", "A"], [Back(), Back()]);
        Assert.Equal(1, resumed);
    }

    [Fact]
    public void InterruptedShowsAndHidesAllCompleteAndTheLastOneWins()
    {
        Random random = new(3);
        foreach (var effect in Enum.GetValues<QVAnimateHideShow.ETransition>())
        {
            // An alpha of 0.8 tells restoring the widget's own colour apart from simply making it
            // opaque.
            Image image = Show(area => area.Picture("Widget", null, Color.White.WithAlpha(0.8f)));
            var widget = image.Owner.Add(new QVAnimateHideShow { effect = effect, slideTranslation = new(50, 0, 0) });
            List<Task> requests = [];
            for (int i = 0; i < 40; i++)
            {
                requests.Add(widget.Show(random.Next(2) == 0));
                Host.Step(random.Next(10));
                // The parent is off about one time in five, also during the settling below, and
                // requests must complete even then.
                image.Owner.Parent!.Active = random.Next(5) > 0;
                // Checks run after every eighth request. The list keeps growing, so superseded
                // requests are checked as well, and they must succeed rather than be cancelled.
                if (i % 8 < 7) continue;
                Host.StepSeconds(0.4f);
                Assert.Equal(widget.show, image.Owner.Active);
                Assert.All(requests, request => Assert.True(request.IsCompletedSuccessfully));
                if (widget.show) Assert.Equal((0.8f, Vector3.Zero, Vector3.One),
                    (image.Color.A, image.Transform.LocalPosition, image.Transform.LocalScale));
            }
        }
    }

    [Fact]
    public void AHideAskedForAgainWhileItFadesEndsAtOnce()
    {
        Image image = Show(area => area.Picture("Widget", null, Color.White));
        var widget = image.Owner.Add<QVAnimateHideShow>();
        widget.Show(true).Forget();
        Task fading = widget.Show(false);
        Host.Step(2);
        Assert.True(image.Owner.Active);

        // The repeated request returns a finished task at once, and one frame later the widget is
        // off and the first request's task is complete too.
        Assert.True(widget.Show(false).IsCompleted);
        Host.Step();
        Assert.Equal((false, true), (image.Owner.Active, fading.IsCompleted));
    }

    void Push(params Screen[] screens)
    {
        foreach (Screen screen in screens)
        {
            // The 0.4 s that follow let a slide finish before the next push, so these pushes do
            // not interrupt each other.
            menu.PushViewController(screen.Controller, immediate: false);
            Host.StepSeconds(0.4f);
        }
    }

    string Back()
    {
        Host.Click("Back");
        return Current;
    }
}
