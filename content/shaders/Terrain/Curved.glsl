// A tile of the planet, placed and lit as it is drawn.
#include "Include/Ground.glsl"

#pragma vertex
#include "Include/TileSurface.glsl"

uniform vec4 _EyePosition;
uniform vec4 _SunDirection; // planet axes

void main()
{
    SurfacePoint point = displaceVertex(aPosition.xy);
    GroundLight light = lightGround(point.unit, point.height, _EyePosition.xyz, _SunDirection.xyz);
    emitGround(GroundVertex(point.position, point.face, _Cubeface, light), _SunDirection.xyz, _ElevationOffsetScale);
}

#pragma fragment
void main()
{
    fragColor = shadeGround();
}
