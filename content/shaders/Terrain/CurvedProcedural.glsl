// A tile of the planet whose vertices Vertices.glsl has prepared.
#include "Include/Ground.glsl"

#pragma vertex
uniform sampler2D _VertexBuffer, _Data;
uniform vec4 _ElevationOffsetScale;
uniform vec4 _FixedSunDirection;

// A skirt has every vertex twice.
vec3 fetch(sampler2D rows, int column)
{
    return texelFetch(rows, ivec2(column, gl_VertexID % textureSize(rows, 0).y), 0).xyz;
}

void main()
{
    vec3 onCube = fetch(_VertexBuffer, 1);
    GroundLight light = GroundLight(fetch(_Data, 0), fetch(_Data, 1), fetch(_Data, 2));
    GroundVertex vertex = GroundVertex(fetch(_VertexBuffer, 0), onCube.xy, int(onCube.z), light);
    emitGround(vertex, _FixedSunDirection.xyz, _ElevationOffsetScale);
}

#pragma fragment
void main()
{
    fragColor = shadeGround();
}
