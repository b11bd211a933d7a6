namespace QV.Rendering;

/// <summary>A mark for an overlay's camera, without behaviour.</summary>
public class OverlayPostprocessing : SceneBehaviour;
