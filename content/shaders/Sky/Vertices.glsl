// Lights a run of the dome's vertices for DomeProcedural.glsl: a row of the texture to a vertex.
#include "Include/SkyDome.glsl"

#pragma compute
layout(local_size_x = 64) in;

layout(std430) readonly buffer _PrototypeVertices { vec4 prototypes[]; };
layout(rgba16f) uniform writeonly image2D _Data;
uniform int _MaxIndex, _IndexOffset;

void main()
{
    int row = _IndexOffset + int(gl_GlobalInvocationID.x);
    if (row > _MaxIndex)
        return;
    SkyLight light = lightSky(prototypes[row].xyz);
    imageStore(_Data, ivec2(0, row), vec4(light.glow, 0));
    imageStore(_Data, ivec2(1, row), vec4(light.glare, 0));
    imageStore(_Data, ivec2(2, row), vec4(light.airmass));
}
