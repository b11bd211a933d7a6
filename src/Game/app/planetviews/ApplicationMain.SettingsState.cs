public sealed partial class ApplicationMain
{
    /// <summary>Leaves the view as it is, and lets the glide slope show from any distance.</summary>
    public class SettingsState : PlanetState
    {
        const float kFadeDistance = 10_000_000;

        public override Task Activate()
        {
            main.mGlideslopeMaterial.SetFloat("_Distance", kFadeDistance);
            return Task.CompletedTask;
        }
    }
}
