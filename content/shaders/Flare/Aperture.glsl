// A ghost of the iris: even inside, with a brighter rim, and fading on the side away from the sun.
#include "Include/Flare.glsl"
varying float outward, sunward;

#pragma vertex
uniform vec4 _Offset;

void main()
{
    vec2 corner = turned(aPosition.xy) * aUv.y;
    outward = aUv.y;
    sunward = 0.8 + dot(corner, _Offset.xy);
    place(_Center.xy + corner * _Scale.xy, 0.42 * _Color.a);
}

#pragma fragment
void main()
{
    float body = (0.7 + 0.5 * outward * outward) * smoothstep(1.0, 0.88, outward);
    fragColor = vec4(light * body * max(sunward, 0.0), 1);
}
