// The light that reaches a surface from all round. The result has been multiplied by _Adaptation.
#include "Include/Exposure.glsl"
#include "Include/Observer.glsl"

// The air's own light from +x, -x, +y, -y, +z and -z of the scene; see TavoTerrain.SampleAtmosphericLightAt.
uniform vec4 _AmbientColors0, _AmbientColors1, _AmbientColors2, _AmbientColors3, _AmbientColors4, _AmbientColors5;
// The same from the vehicle's right, left, top and front.
uniform vec4 _DirectionalAmbientColors[4];

const float AMBIENT_SCALE = 0.2;
const vec3 GROUND_ALBEDO = vec3(0.30, 0.26, 0.20);
const vec3 CABIN_LAMPS = vec3(0.030, 0.026, 0.022);

// The samples overstate the glare about the sun.
vec3 tamed(vec3 sampled)
{
    return AMBIENT_SCALE * sampled / (1.0 + 2.0 * sampled.g);
}

vec3 ambientCube(vec3 n)
{
    vec3 toward = max(n, 0.0) * n, away = min(n, 0.0) * n;
    return toward.x * _AmbientColors0.rgb + away.x * _AmbientColors1.rgb
        + toward.y * _AmbientColors2.rgb + away.y * _AmbientColors3.rgb
        + toward.z * _AmbientColors4.rgb + away.z * _AmbientColors5.rgb;
}

// The sampled light knows nothing of the sunlit ground, nor of twilight, which has been scattered more than once.
vec3 outdoorLight(vec3 n)
{
    float sunMu = _ObserverSun.y;
    float air = exp(-(length(_ObserverPosition) - GROUND_RADIUS) / 20000.0);
    vec3 sky = skylight(sunMu);
    vec3 ground = mix(vec3(0.20, 0.25, 0.33), GROUND_ALBEDO, air) * (sunlightAt(GROUND_RADIUS, sunMu) * max(sunMu, 0.0) + sky);
    vec3 around = mix(ground, sky * (0.6 * air + 0.1), 0.5 + 0.5 * n.y);
    vec3 light = (tamed(ambientCube(n)) + around) * _Adaptation + NIGHT_LIGHT * (0.9 + 0.4 * n.y);
    // The eye discounts some of the blue in a shadow.
    return mix(light, light.ggg, 0.3);
}

// `n` is in the vehicle's axes. What comes in through the windows has mostly bounced about the cabin before it lands.
vec3 cabinLight(vec3 n, vec3 sunLight)
{
    vec4 shares = 0.125 + 0.5 * max(vec4(n.x, -n.x, n.y, n.z), 0.0);
    vec3 sky = (mat4(_DirectionalAmbientColors[0], _DirectionalAmbientColors[1],
        _DirectionalAmbientColors[2], _DirectionalAmbientColors[3]) * shares).rgb;
    vec3 bounced = sunLight * (0.17 + 0.07 * n.y) + skylight(_ObserverSun.y) * (0.4 * _Adaptation);
    return tamed(sky) * _Adaptation + bounced + CABIN_LAMPS * (1.0 + 0.4 * n.y);
}
