// The moon, on a unit sphere whose +z side faces the planet. It hides the stars and lets the daylit sky show through.
#pragma queue 2410
#pragma blend screen
#include "Include/Distance.glsl"
#include "Include/Exposure.glsl"
#include "Include/Observer.glsl"

varying vec3 normal, seen;

#pragma vertex
void main()
{
    vec3 direction = normalize((_Model * vec4(aPosition, 1)).xyz);
    normal = aPosition;
    seen = transmittanceToward(direction) * min(0.55 * _Adaptation, 1.3);
    gl_Position = projectDirection(direction, MOON_DEPTH);
}

#pragma fragment
uniform sampler2D _MainTex; // the near side, as it is seen
uniform vec4 _MoonSunDirection;

const float EARTHSHINE = 0.004;

void main()
{
    vec3 n = normalize(normal);
    float sunlit = max(dot(n, _MoonSunDirection.xyz), 0.0);
    // Dust throws light back where it came from, so the full moon is as bright at its rim as in its middle.
    float brightness = 2.0 * sunlit / (sunlit + max(n.z, 0.0) + 0.05) + EARTHSHINE;
    vec3 albedo = decode(texture(_MainTex, n.xy * vec2(-0.5, 0.5) + 0.5).rgb);
    fragColor = vec4(develop(albedo * brightness * seen), 1);
}
