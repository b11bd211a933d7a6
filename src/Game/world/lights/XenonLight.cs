namespace QV.Rendering;

/// <summary>A runway's two floodlights. While they are on, the floodlight shadows are theirs.</summary>
public class XenonLight : SceneBehaviour
{
    public QVLightsource[] xenonLights = new QVLightsource[XenonShadows.Lamps];

    protected override void OnEnabled() => XenonShadows.INSTANCE.SetXenonLights(xenonLights);
}
