// The sun's disc and the glare close about it, on a quad that faces the sun object's axis.
#pragma queue 2430
#pragma blend screen
#pragma cull off
#pragma depth_write off
#include "Include/Distance.glsl"
#include "Include/Exposure.glsl"
#include "Include/Observer.glsl"

const float SUN_RADIUS = 0.0052; // radians, as film shows it
const float GLARE_RADII = 14.0;

varying vec2 offset; // in radii of the sun
varying vec3 direction;

#pragma vertex
void main()
{
    offset = aPosition.xy * 2.0 * GLARE_RADII;
    direction = mat3(_Model) * vec3(offset * SUN_RADIUS, -1);
    gl_Position = projectDirection(direction, SKY_DEPTH);
}

#pragma fragment
void main()
{
    float radii = length(offset);
    float disc = 1.0 - smoothstep(1.0 - fwidth(radii), 1.0 + fwidth(radii), radii);
    float rim = max(1.0 - radii / GLARE_RADII, 0.0);
    float glare = rim * rim * rim / (0.3 + radii * radii * 0.5);
    // The glare is the disc's light, so it dies as the disc sets.
    vec3 disclight = transmittanceToward(normalize(direction)), mean = transmittanceToward(_ObserverSun);
    fragColor = vec4(develop((disclight * disc * 400.0 + mean * glare * 1.6) * _Adaptation), 1);
}
