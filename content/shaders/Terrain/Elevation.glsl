// The collider's grid as the graphics processor places it, to be compared with the processor's.
#include "Include/TileSurface.glsl"

#pragma compute
layout(local_size_x = 64) in;

layout(std430) readonly buffer _PrototypeVertices { vec4 prototypes[]; };
// Floats, since an array of vec3 would be padded to 16 bytes.
layout(std430) writeonly buffer _VertexBuffer { float coordinates[]; };
uniform int _MaxIndex;

void main()
{
    int index = int(gl_GlobalInvocationID.x);
    if (index > _MaxIndex)
        return;
    vec3 position = displaceVertex(prototypes[index].xy).position;
    for (int axis = 0; axis < 3; axis++)
        coordinates[3 * index + axis] = position[axis];
}
