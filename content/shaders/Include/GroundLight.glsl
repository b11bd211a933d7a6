// The light at a vertex of the terrain, and the air between it and the eye. Planet axes, on the scattering sphere.
#include "Include/Scattering.glsl"

#ifdef SHADER_QUALITY_LOW
const int GROUND_HAZE_STEPS = 3;
#elif defined(CLOUDS)
const int GROUND_HAZE_STEPS = 4; // most rays from space are steep
#else
const int GROUND_HAZE_STEPS = 6;
#endif

struct GroundLight
{
    vec3 sun;
    vec3 transmittance;
    vec3 haze;
};

GroundLight lightGround(vec3 unit, float height, vec3 eye, vec3 sun)
{
    float r = GROUND_RADIUS + max(height, 0.0);
    vec3 path = unit * r - eye;
    float reach = max(length(path), 1.0);
    Haze haze = traceHaze(eye, path / reach, reach, sun, GROUND_HAZE_STEPS);
    // Thin haze is played down, as a photographer's filter would.
    vec3 veil = hazeLight(haze, dot(path, sun) / reach) * (1.0 - 0.55 * haze.transmittance.g);
    return GroundLight(sunlightAt(r, dot(unit, sun)), haze.transmittance, veil);
}
