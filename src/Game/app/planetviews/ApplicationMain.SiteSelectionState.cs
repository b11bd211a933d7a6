/*
 * Flies the view to the mean position of the landing sites while it turns the camera down and
 * fades the clouds in. The tweens go into transitionAnims, where the base class finds them to
 * cancel on leaving.
 */
using com.tavo.Utils;

public sealed partial class ApplicationMain
{
    /// <summary>All landing sites at once, from above their middle.</summary>
    public sealed class SiteSelectionState : PlanetState
    {
        const double kViewAltitude = 4_000_000;

        double3 mCenterViewpoint;

        public override async Task Activate()
        {
            var sites = main.mLandingSites;
            // Average throws on an empty sequence, so there must be at least one site.
            mCenterViewpoint =
                new(sites.Average(site => site.place.longitude), sites.Average(site => site.place.latitude), kViewAltitude);
            ShowWholeGlobe();
            transitionAnims = [.. FlyTo(mCenterViewpoint), LookDown(), FadeClouds(1, MostlyAtFirst)];
            // Activate completes after one second, while the two-second tweens are still running.
            await TaskUtils.WrapYieldInstruction(Wait.Seconds(1));
        }

        public override async Task Deactivate()
        {
            await base.Deactivate();
            display.locationMarkers.value = false;
        }

        /// <summary>Moves the view halfway towards one site.</summary>
        void SetLandingSite(object _landingSite)
        {
            var place = main.mLandingSites[(int)_landingSite].place;
            transitionAnims = FlyTo((mCenterViewpoint + new double3(place.longitude, place.latitude, kViewAltitude)) / 2);
        }
    }
}
