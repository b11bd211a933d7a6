// Where the viewer stands under the sky, in scene axes; set by SkyObserver.
#include "Include/Scattering.glsl"

uniform vec3 _ObserverPosition; // from the centre of the scattering sphere
uniform vec3 _ObserverSun;      // toward the sun
uniform vec4 _PolarAxis;        // w: the flattening

// The scattering sphere is the planet stretched along its axis.
vec3 fromSphere(vec3 direction)
{
    return direction - _PolarAxis.xyz * (_PolarAxis.w * dot(_PolarAxis.xyz, direction));
}

// How much of the light of a body in the heavens gets through the air.
vec3 transmittanceToward(vec3 direction)
{
    vec3 view = normalize(2.0 * direction - fromSphere(direction));
    float r = length(_ObserverPosition);
    float toClosest = -dot(_ObserverPosition, view);
    if (r < SKY_RADIUS)
        return sunlightAt(r, -toClosest / r);
    if (toClosest < 0.0)
        return vec3(1);
    vec3 halfway = sunlightAt(length(_ObserverPosition + view * toClosest), 0.0);
    return halfway * halfway;
}
