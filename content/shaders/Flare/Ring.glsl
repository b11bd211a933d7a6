// A faint soft ring.
#include "Include/Flare.glsl"
varying float outward;

#pragma vertex
uniform float _InnerScale;

void main()
{
    outward = aUv.y;
    place(_Center.xy + aPosition.xy * mix(max(_InnerScale, 0.0), 1.0, outward) * _Dimension.xy, 0.13 * _Color.a);
}

#pragma fragment
void main()
{
    fragColor = vec4(light * outward * outward * smoothstep(1.0, 0.8, outward), 1);
}
