// A point of light with a halo: the specks, and the glow on the sun, which would white out the screen if it were not limited.
#include "Include/Flare.glsl"
varying float outward;

#pragma vertex
const float LARGEST = 0.26, BRIGHTEST = 0.9;

void main()
{
    outward = aUv.y;
    vec2 size = _Dimension.xy * min(LARGEST / max(abs(_Dimension.x), 1e-6), 1.0);
    place(_Center.xy + aPosition.xy * outward * size, min(0.45 * _Color.a, BRIGHTEST));
}

#pragma fragment
void main()
{
    float inward = 1.0 - outward;
    fragColor = vec4(light * inward * inward / (1.0 + 14.0 * outward * outward), 1);
}
