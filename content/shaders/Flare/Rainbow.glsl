// A halo with the colours of the spectrum, between a small circle on the sun and a large one nearer the lens's axis.
#include "Include/Flare.glsl"
varying float outward, strength;

#pragma vertex
uniform vec4 _InnerCenter, _OuterCenter;
uniform float _InnerScale, _InnerAlpha, _OuterAlpha;

void main()
{
    outward = aUv.y;
    strength = mix(_InnerAlpha, _OuterAlpha, outward);
    vec2 rim = aPosition.xy * _Dimension.xy;
    place(mix(_InnerCenter.xy + rim * _InnerScale, _OuterCenter.xy + rim, outward), max(_InnerAlpha, _OuterAlpha) > 0.0 ? 0.07 : 0.0);
}

#pragma fragment
void main()
{
    vec3 spectrum = max(1.0 - abs(outward - vec3(0.8, 0.66, 0.52)) * 5.0, 0.0);
    fragColor = vec4(light * spectrum * max(strength, 0.0), 1);
}
