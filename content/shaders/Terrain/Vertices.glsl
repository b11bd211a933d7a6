// Places and lights the vertices of one tile for CurvedProcedural.glsl: a row of each texture to a vertex.
#include "Include/GroundLight.glsl"
#include "Include/TileSurface.glsl"

#pragma compute
layout(local_size_x = 32) in;

layout(std430) readonly buffer _PrototypeVertices { vec4 prototypes[]; };
layout(rgba32f) uniform writeonly image2D _VertexBuffer;
layout(rgba16f) uniform writeonly image2D _Data;
uniform int _MaxIndex;
uniform vec4 _CSEyePosition, _CSSunDirection;

void main()
{
    int row = int(gl_GlobalInvocationID.x);
    if (row > _MaxIndex)
        return;
    SurfacePoint point = displaceVertex(prototypes[row].xy);
    imageStore(_VertexBuffer, ivec2(0, row), vec4(point.position, 1));
    imageStore(_VertexBuffer, ivec2(1, row), vec4(point.face, _Cubeface, 0));

    GroundLight light = lightGround(point.unit, point.height, _CSEyePosition.xyz, _CSSunDirection.xyz);
    imageStore(_Data, ivec2(0, row), vec4(light.sun, 0));
    imageStore(_Data, ivec2(1, row), vec4(light.transmittance, 0));
    imageStore(_Data, ivec2(2, row), vec4(light.haze, 0));
}
