// An airfield's lamps. A lamp with a normal shines only that way; aExtra.x is the radius of its glare in metres.
#include "Include/Lamp.glsl"

#pragma vertex
uniform float _Reach = 1700.0; // metres beyond which a lamp fades
uniform float _Smallest = 0.7;  // in sizes of a point
uniform vec2 _Beam = vec2(-0.1, 0.6); // cosines of the angles off the normal at which a lamp is dark and full

void main()
{
    vec3 position = (_Model * vec4(aPosition, 1)).xyz;
    float facing = dot(mat3(_Model) * aNormal, normalize(_CameraPosition - position));
    float seen = aNormal == vec3(0) ? 1.0 : smoothstep(_Beam.x, _Beam.y, facing);
    emitLamp(position, aColor.rgb * seen, aExtra.x, _Smallest, _Reach);
}

#pragma fragment
void main()
{
    fragColor = shadeLamp();
}
