// The sky dome's vertices: where they point and what the air there sends to the eye. Scene axes.
#include "Include/Observer.glsl"

uniform float _HorizonStart; // radians, negative
uniform float _EyeRadius;
uniform vec4 _SunDirection;

// The mesh is a cylinder whose height runs from the horizon to the zenith. Its lowest ring is folded down to the nadir,
// so that a gap in the terrain shows hazy ground.
vec3 domeDirection(vec3 vertex)
{
    vec3 up = normalize(_ObserverPosition);
    vec3 east = normalize(vec3(1, 0, 0) - up * up.x);
    float elevation = vertex.y < 0.0 ? -0.5 * PI : mix(_HorizonStart, 0.5 * PI, vertex.y);
    return mat3(east, up, cross(east, up)) * vec3(vertex.x * cos(elevation), sin(elevation), vertex.z * cos(elevation));
}

struct SkyLight
{
    vec3 glow;
    vec3 glare;    // before the Mie phase function
    float airmass; // 0 in space, 1 where the air is opaque
};

const int SKY_STEPS = 14;
const vec3 DOUBLING = vec3(0.65, 1.05, 1.35);
const vec3 MEAN_ALBEDO = vec3(0.16, 0.14, 0.11);

SkyLight lightSky(vec3 vertex)
{
    vec3 view = domeDirection(vertex), up = normalize(_ObserverPosition), sun = _SunDirection.xyz;
    float radius = max(_EyeRadius, GROUND_RADIUS + 1.0);
    bool below = vertex.y < 0.0;
    Haze haze = traceHaze(up * radius, view, below ? radius - GROUND_RADIUS : 1e9, sun, SKY_STEPS);

    // Sky rays are doubled, but for those that lose themselves in haze, which must match the haze over the land.
    vec3 doubling = 1.0 + DOUBLING * haze.transmittance.r;
    SkyLight light = SkyLight(hazeGlow(haze, dot(view, sun)) * doubling, haze.mie, 1.0 - haze.transmittance.g);
    if (below)
        light.glow += haze.transmittance * MEAN_ALBEDO * (max(dot(up, sun), 0.0) + skylight(dot(up, sun)));
    return light;
}
