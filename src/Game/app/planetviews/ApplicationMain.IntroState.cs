using Velmora.Engine.Graphics;

public sealed partial class ApplicationMain
{
    /// <summary>The globe behind the title and the home screen.</summary>
    public sealed class IntroState : PlanetState
    {
        static readonly double3 kViewPos = new(-100, 34, 7_000_000);

        public override Task Activate()
        {
            // The approach screens leave the camera looking at the horizon, which from this height would show only stars.
            if (main.mIntroAnimtations is null)
                transitionAnims = [.. FlyTo(kViewPos), LookDown()];
            display.locationMarkers.value = false;
            ShowWholeGlobe();
            Shader.Globals.SetFloat(kCloudAmount, 1);
            return Task.CompletedTask;
        }

        public override async Task Deactivate()
        {
            await base.Deactivate();
            main.mIntroRotateSun = 0;
            newFlight.timeOfDayPreset.OnChange += main.OnTimeOfDayChanged;
        }
    }
}
