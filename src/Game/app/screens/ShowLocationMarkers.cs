using static QV.DataBinding.QVState.Game.Display;

/// <summary>
/// Keeps the sites marked on the globe while its screen shows. The planet views clear the flag whenever they change.
/// </summary>
public sealed class ShowLocationMarkers : SceneBehaviour
{
    static QVState.Game.Display display => QVState.global.game.display;

    protected override void OnFrame() =>
        display.locationMarkers.value = display.planetDisplayState.value == EPlanetDisplayState.SITE_SELECTION;

    protected override void OnDisabled() => display.locationMarkers.value = false;
}
