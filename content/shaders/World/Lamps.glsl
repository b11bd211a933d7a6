// An airfield's lamps. A lamp with a normal shines only that way; aExtra.x is the radius of its glare in metres.
#include "Include/Lamp.glsl"

#pragma vertex
uniform float _Reach = 2500.0; // metres beyond which a lamp fades
uniform float _Smallest = 1.0;

void main()
{
    vec3 position = (_Model * vec4(aPosition, 1)).xyz;
    float facing = dot(mat3(_Model) * aNormal, normalize(_CameraPosition - position));
    float seen = aNormal == vec3(0) ? 1.0 : smoothstep(-0.1, 0.6, facing);
    emitLamp(position, aColor.rgb * seen, aExtra.x, _Smallest, _Reach);
}

#pragma fragment
void main()
{
    fragColor = shadeLamp();
}
