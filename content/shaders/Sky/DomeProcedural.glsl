// The sky whose vertices Vertices.glsl has lit.
#include "Include/Sky.glsl"

#pragma vertex
uniform sampler2D _Data;

vec3 fetch(int column)
{
    return texelFetch(_Data, ivec2(column, gl_VertexID), 0).rgb;
}

void main()
{
    emitSky(SkyLight(fetch(0), fetch(1), fetch(2).x));
}

#pragma fragment
void main()
{
    fragColor = shadeSky();
}
