// The look of the sky, on both paths. It is drawn after everything solid, and so only where nothing is.
#pragma queue 2400
#pragma cull off
#pragma depth_write off
#pragma stencil 1 _SceneryStencilComp keep

#include "Include/Distance.glsl"
#include "Include/Exposure.glsl"
#include "Include/SkyDome.glsl"

varying vec3 direction, glow, glare;

// From orbit the night side wears a thin green shell of glowing oxygen.
#ifdef CLOUDS
const float AIRGLOW_HEIGHT = 94000.0, AIRGLOW_WIDTH = 6500.0;
const vec3 AIRGLOW = vec3(0.013, 0.021, 0.007);
varying vec2 airglow; // the ray's lowest point above the shell, in its widths; its strength
#endif

#ifdef VERTEX
void emitSky(SkyLight light)
{
    direction = domeDirection(aPosition);
    float nightGlow = sqrt(light.airmass) * nightExposure() * mix(nightExposure(), 1.7, light.airmass);
    glow = light.glow * _Adaptation + nightGlow * NIGHT_HAZE;
    // An eye that faces the low sun does not open up.
    glare = light.glare * sqrt(_Adaptation) * 0.8;
#ifdef CLOUDS
    vec3 lowest = _ObserverPosition + direction * max(-dot(_ObserverPosition, direction), 0.0);
    float height = length(lowest) - GROUND_RADIUS - AIRGLOW_HEIGHT;
    float night = smoothstep(-0.1, -0.3, dot(normalize(lowest + 1.0), _SunDirection.xyz));
    float fromAbove = step(AIRGLOW_HEIGHT * 1.5, _EyeRadius - GROUND_RADIUS);
    airglow = vec2(height / AIRGLOW_WIDTH, night * fromAbove * sqrt(nightExposure()));
#endif
    gl_Position = projectDirection(fromSphere(direction), SKY_DEPTH);
}
#else
vec4 shadeSky()
{
    vec3 light = glow + glare * miePhase(dot(normalize(direction), _SunDirection.xyz));
#ifdef CLOUDS
    // Rays that pass under the shell cross it twice, at a slant.
    float missed = airglow.x * airglow.x;
    light += AIRGLOW * airglow.y * (airglow.x < 0.0 ? inversesqrt(1.0 + 2.0 * missed) : exp2(-missed));
#endif
    return vec4(develop(light) + dither(gl_FragCoord.xy), 1);
}
#endif
