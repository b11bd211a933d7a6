/*
 * Holds the integer handles by which the terrain addresses its shader values: CustomPreRender, for
 * one, passes eyeRadius and eyePosition to SetFloat and SetVector on each material variant of the
 * drawing path in use.
 */
using com.tavo.Utils;

namespace com.tavo.Rendering;

public partial class TavoTerrain
{
    public sealed class Uniforms : ShaderUniforms
    {
        public int _SceneToFixedQuat, _FixedToSceneQuat, _Geoid;
        public int _P, _Color, _ColorOffsetScale, _Elevation, _Elevation_TexelSize, _ElevationOffsetScale, _Cubeface;
        public int _SunlightColor;
        public int _AmbientColors0, _AmbientColors1, _AmbientColors2, _AmbientColors3, _AmbientColors4, _AmbientColors5;
        public int _WorldToShadowMatrix, _Shadowmap;
        public int horizonStart, eyeRadius, eyePosition, sunDirection, sunDirectionScene, exposure;
        public int _Relief, _Level, _VertexBuffer, _Data;
    }
}
