/*
 * Drives the on-screen controls as a player would and checks both what they show and what they
 * write to the state. WidgetTest supplies the surroundings: Show puts a control on screen, Hold
 * and Release move the pointer, and Host.Step lets frames pass. Most tests set a property first,
 * show the control bound to it, act on it and then read the property back. The grid test computes
 * layout only and needs no input.
 */
using QV.Input;
using QV.UI;
using Velmora.Engine.Graphics;
using Velmora.Engine.Input;
using Velmora.Engine.UI;
using Velmora.Scenes.Screens;
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState;
using static QV.DataBinding.QVState.Game.Display;
using static Velmora.Scenes.Screens.Branches;
using static Velmora.Scenes.Screens.Rows;

namespace Velmora.Game.Tests.UI;

public sealed class ControlTests : WidgetTest
{
    int fired;

    /// <summary>
    /// Subscribes before any button exists, so that fired counts each time the resume action is
    /// performed.
    /// </summary>
    public ControlTests() => actions.resume.OnActionPerformed += _ => fired++;

    /// <summary>
    /// The two points are offsets from where the press began. Straying 200 away and coming back
    /// still clicks, ending there does not, and 30 sideways makes it a swipe for good, even after
    /// returning.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(0, 200, 0, 1)]
    [InlineData(0, 200, 200, 0)]
    [InlineData(30, 0, 0, 0)]
    public void APressClicksIfItEndsOnTheButtonAndNeverBecameASwipe(float sideways, float away, float end, int clicks)
    {
        Show(Button("RESUME", actions.resume));
        Hold(Middle("Resume"), new(sideways, away), new(0, end));
        Release();
        Assert.Equal(clicks, fired);
    }

    [Fact]
    public void AKeyFiresOncePerPressAndNotIfItWasHeldBefore()
    {
        // The key is already down when the button appears, so neither holding nor releasing it may
        // fire.
        Keyboard.Report(Key.Enter, true);
        Show(MainButton("RESUME", actions.resume));
        Host.Step(5);
        Keyboard.Report(Key.Enter, false);
        Host.Step(3);
        Assert.Equal(0, fired);

        Keyboard.Report(Key.Enter, true);
        // Twenty frames with the key down still count as one press.
        Host.Step(20);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void AMappedListNamesAndWritesItsValuesAndKeepsItsOrderWhenHovered()
    {
        var camera = settings.view.newFlightCameraMode;
        SceneObject rows = Show(List(camera, [0, 9, 1]));
        // Taken before the click, which brings the pointer over the entry, so that the new layout
        // below can be compared with the untouched one.
        Vector2 place = Middle("HUD only");
        Host.Click("HUD only");
        Assert.Equal(ECameraMode.PPOV_HUD_ONLY, camera.value);

        rows.GetInChildren<QVGridLayout>()!.LayoutChildren();
        Assert.Equal(place, Middle("HUD only"));
        // The binding works in both directions: a write to the property selects the matching
        // button.
        camera.value = ECameraMode.CHASE;
        Assert.Equal("Chase", rows.GetInChildren<QVRadioGroup>()!.selectedButton!.text!.Value);
    }

    [Fact]
    public void TheFirstPilotShowsThePlayersPictureAndName()
    {
        SceneObject row = Show(NewFlightScreens.PilotChoice());
        // Looks the button up at every use, so the checks do not depend on one object surviving a
        // change of picture or name.
        QVButton player() => row.GetInChildren<QVRadioGroup>()!.GetAllInChildren<QVButton>()[0];
        Assert.Same(Icons.Person, player().icon!.Sprite);

        ImageTexture picture = new(2, 2, new Color32[4]);
        global.game.playerImage.value = picture;
        Assert.Same(picture, Assert.IsType<TextureSprite>(player().icon!.Sprite).Texture);

        // The empty name counts as a name too, both on the button and in the translation of
        // PLAYER.
        foreach (string name in (string[])["Ada", ""])
        {
            global.game.playerName.value = name;
            Assert.Equal((name, name), (player().text!.Value, Translation.Get(Settings.EPilot.PLAYER)));
        }
    }

    [Fact]
    public void ASliderTakesItsPropertysRangeAndLabelAndIgnoresThePointerWhileLocked()
    {
        approach.orbit.altitude.value = 300;
        Show(Slider(approach.orbit.altitude, "{0:0} miles", 1).LockedUnless(settings.veteranOptionsUnlocked));
        Rect track = InterfaceProbe.Find("Groove").ScreenRect;
        // A drag far beyond the left end. Locked, it changes nothing and the control is drawn at
        // an alpha of 0.25; unlocked, the same drag stops at the range's lower end, 200.
        Hold(track.Center, new Vector2(-2000, 0));
        Release();
        Assert.Equal((300f, true, 0.25f),
            (approach.orbit.altitude.value, InterfaceProbe.Shows("300 miles"), InterfaceProbe.Find("Altitude").Color.A));

        settings.veteranOptionsUnlocked.value = true;
        Hold(track.Center, new Vector2(-2000, 0));
        // Checked while the pointer is still down, so value and label follow the drag and do not
        // wait for the release.
        Assert.Equal((200f, true), (approach.orbit.altitude.value, InterfaceProbe.Shows("200 miles")));
    }

    [Fact]
    public void ABoundSliderWithoutLabelOrLockImageStillBindsLocksAndWritesBack()
    {
        approach.orbit.altitude.value = 300;
        // Leaves out the optional parts, so locking has to work through the slider's enabled flag
        // alone.
        QVBoundSlider bare = Show(area => area.Add(new QVBoundSlider
        {
            propertyBinding = new(approach.orbit.altitude),
            slider = Track(area.Child("Slider").Layout.Pin(Anchor.Centre, new(400, 40)).Owner),
        }));
        bare.locked = true;
        Assert.False(bare.slider.enabled);
        bare.locked = false;
        bare.slider.Value = 250;
        Host.Step();
        Assert.Equal((true, 250f), (bare.slider.enabled, approach.orbit.altitude.value));
    }

    [Fact]
    public void SwitchesFlipEnumerationsAndBools()
    {
        Show(Toggle(settings.audio.vibration), Toggle(settings.veteranOptionsUnlocked));
        Host.Click("Switch (settings/audio/vibration)", "Switch (settings/veteranOptionsUnlocked)");
        Assert.Equal((EBooleanOffOn.ON, true), (settings.audio.vibration.value, settings.veteranOptionsUnlocked.value));
    }

    [Fact]
    public void ANestedGridSpansItsRowsOfAColumn()
    {
        SceneObject grid = Overlay.Child("Grid").Layout.Pin(Anchor.Centre, new(100, 400)).Owner;
        SceneObject tall = grid.Child("Tall"), next = grid.Child("Next");
        tall.Add(new QVGridLayout { gridSize = (1, 2) });
        grid.Add(new QVGridLayout { gridSize = (1, 4), margins = new(top: 10, 0, 0, 0) }).LayoutChildren();
        // Each of the four rows is 100 high and loses 10 at its top. Tall spans two and measures
        // 200 - 10 = 190, from 190 down to 0 with its middle at 95. Next fills -10 to -100, with
        // its middle at -55.
        Assert.Equal((95f, 190f), (tall.Transform.LocalPosition.Y, tall.Layout.Size.Y));
        Assert.Equal((-55f, 90f), (next.Transform.LocalPosition.Y, next.Layout.Size.Y));
    }

    /// <summary>
    /// A last step of -15 counts as a fling and moves on by one item, though the row has hardly
    /// moved, while -5 falls back. Pulling 400 past the first item returns to it.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(-15, 1)]
    [InlineData(400, 0)]
    public void ACarouselSettlesOnTheNearestItemUnlessItIsFlung(float lastStep, int expected)
    {
        QVScrollingRadioGroup carousel = Show(area =>
        {
            SceneObject row = area.Child("Row").Layout.Pin(Anchor.Centre, new(600, 100)).Owner;
            area.Radio(row, settings.pilot, Choices.Segment, QVAutoRadioGroup.LayoutDirection.HORIZONTAL, 0, null);
            return area.Add(new QVScrollingRadioGroup { radioGroup = row.Require<QVRadioGroup>() });
        });
        carousel.OnDrag(new() { Delta = new(lastStep, 0) });
        carousel.OnPointerUp(new());
        Host.StepSeconds(0.3f);
        // Items are 200 apart, so the row rests at 200 for the first and at 0 for the second.
        Assert.Equal((expected, 200f - 200 * expected), ((int)settings.pilot.value, carousel.position));
    }

    [Fact]
    public void HalfAKnobsTravelIsHalfRollAndItSpringsBack()
    {
        settings.controls.inputType.value = Settings.Controls.EInput.ANALOG;
        var stick = Show(area => OnScreenControls
            .Stick(area, "STICK_RIGHT", QVInput.Physical.EAnalog.OSD_RIGHT_STICK_X, QVInput.Physical.EAnalog.NULL)
                .At(Anchor.Centre, 168, 168));
        // Half of the distance to the knob's right limit, measured from the window's centre, where
        // the stick is anchored.
        Hold(Window.Size / 2, new Vector2(stick.upperRightPosition.X / 2, 0));
        Assert.Equal(0.5f, QVInput.INSTANCE.logical[QVInput.Logical.EAnalog.ROLL], 1e-4f);

        Release();
        // The return takes some frames, so the roll is read only after 0.3 seconds, when it must
        // be exactly 0.
        Host.StepSeconds(0.3f);
        Assert.Equal(0, QVInput.INSTANCE.logical[QVInput.Logical.EAnalog.ROLL]);
    }
}
