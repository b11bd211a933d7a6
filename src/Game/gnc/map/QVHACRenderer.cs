using TAVO;
using Velmora.Engine.Graphics;

/// <summary>Redraws the planned approach on the map whenever one of its settings changes.</summary>
public sealed class QVHACRenderer : SceneBehaviour
{
    /// <summary>Degrees; more than a whole turn, so that the track shows wherever the knob can go.</summary>
    const float kTrackAngle = 400;

    public MeshRenderer hacMeshFilter = null!;
    public MeshRenderer hacTrackMeshFilter = null!;
    public QVHacTurnAngleSelector hacTurnAngleSelector = null!;

    static QVState.FlightConfiguration.Approach approach => QVState.global.settings.newFlight.approach;

    static IQVObservableProperty[] Settings =>
        [approach.runway, approach.hacSide, approach.entryPoint, approach.hacTurnAngle, approach.approachType];

    public void UpdateHAC()
    {
        Navigation.DrawHac(hacMeshFilter, approach.hac, approach.trueHacTurnAngle, _shortApproach: false);
        Navigation.DrawHacTrack(hacTrackMeshFilter, approach.hac, kTrackAngle);
        hacTurnAngleSelector.OnHacChange();
    }

    protected override void OnEnabled() => Array.ForEach(Settings, setting => setting.OnChange += UpdateHAC);

    protected override void OnDisabled() => Array.ForEach(Settings, setting => setting.OnChange -= UpdateHAC);

    void UpdateHAC(object sender, object? value) => UpdateHAC();
}
