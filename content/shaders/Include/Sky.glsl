// The look of the sky, on both paths. It is drawn after everything solid, and so only where nothing is.
#pragma queue 2400
#pragma cull off
#pragma depth_write off
#pragma stencil 1 _SceneryStencilComp keep

#include "Include/Distance.glsl"
#include "Include/Exposure.glsl"
#include "Include/SkyDome.glsl"

varying vec3 direction, glow, glare;

#ifdef VERTEX
void emitSky(SkyLight light)
{
    direction = domeDirection(aPosition);
    glow = light.glow * _Adaptation + sqrt(light.airmass) * (1.0 + 0.8 * light.airmass) * NIGHT_HAZE;
    glare = light.glare * _Adaptation;
    gl_Position = projectDirection(fromSphere(direction), SKY_DEPTH);
}
#else
vec4 shadeSky()
{
    vec3 light = glow + glare * miePhase(dot(normalize(direction), _SunDirection.xyz));
    return vec4(develop(light) + dither(gl_FragCoord.xy), 1);
}
#endif
