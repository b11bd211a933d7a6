// The rays that the iris's blades throw about the sun.
#include "Include/Flare.glsl"
varying vec2 uv;

#pragma vertex
void main()
{
    uv = aUv;
    place(_Center.xy + turned(aPosition.xy) * _Scale.xy, 0.8 * _Color.a);
}

#pragma fragment
void main()
{
    float core = max(1.0 - uv.y - abs(uv.x), 0.0);
    fragColor = vec4(light * core * core, 1);
}
