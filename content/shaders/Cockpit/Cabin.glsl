// The inside of the cabin, on meshes in its own axes. The extras say how the light is shared out (see CabinLighting), and a
// vertex colour's alpha of 0 makes a lamp. The sun needs no shadow map: it reaches whatever sees it through a pane.
//   LEGENDS  white paint is lit from behind, as it shows at night
#include "Include/Exposure.glsl"

varying vec2 uv;
varying vec3 shade, sun;
#ifdef LEGENDS
varying float legendGlow;
#endif

// Where the place lies seen along the sun's rays, metres, and how far its ray clears the glare shield; see CabinSunlight.
varying vec2 sunward;
varying float overShield;

#pragma vertex
#include "Include/AmbientLight.glsl"

uniform vec4 _SunlightColor;
uniform vec4 _SunPlane[2];
uniform vec2 _ShieldCrest;

const vec3 FLOODLIGHT = vec3(1.0, 0.80, 0.56);
const vec3 BOUNCE_TINT = vec3(1.06, 1.0, 0.92);
const float LAMP = 0.8;

void main()
{
    gl_Position = _ModelViewProjection * vec4(aPosition, 1);
    uv = aUv;

    vec3 toSun = mat3(_WorldToModel) * _ObserverSun;
    sunward = vec2(dot(_SunPlane[0].xyz, aPosition), dot(_SunPlane[1].xyz, aPosition));
    float toCrest = _ShieldCrest.y - aPosition.z;
    overShield = toSun.z > 0.02 ? aPosition.y + max(toCrest, 0.0) * toSun.y / toSun.z - _ShieldCrest.x + 0.02 : 1.0;

    vec3 sunLight = decode(_SunlightColor.rgb) * min(_Adaptation, 1.4);
    vec3 daylight = cabinLight(aNormal, sunLight) - CABIN_LAMPS * (1.0 + 0.4 * aNormal.y) + NIGHT_LIGHT * 0.3;
    daylight = mix(daylight, BOUNCE_TINT * daylight.g, 0.45);
    float night = 1.0 - smoothstep(0.02, 0.15, daylight.g);
    float headroom = smoothstep(-1.5, -0.3, aPosition.y);
    vec3 falling = daylight * (5.0 * aExtra.x + (1.15 + 0.1 * aNormal.y) * aExtra.y * headroom)
        + FLOODLIGHT * aExtra.z * (0.4 + 0.6 * aExtra.y) * 0.22;

    vec3 paint = decode(aColor.rgb);
    shade = paint * mix(vec3(LAMP), falling, aColor.a);
    sun = paint * sunLight * (0.6 * max(dot(aNormal, toSun), 0.0) * aExtra.w * aColor.a);
#ifdef LEGENDS
    legendGlow = 0.05 + 0.75 * night;
#endif
}

#pragma fragment
uniform sampler2D _MainTex;
// For each pane that lets the sun in, two rows that take `sunward` to its axes, -1 to 1 across and up.
uniform vec3 _SunPanes[12];
uniform float _SunPaneCount;

const float PANE_TAPER = 0.15;
const vec3 BACKLIGHT = vec3(1.0, 0.86, 0.62);

void main()
{
    // Only what faces the sun looks for it through the panes.
    bool facesSun = max(sun.r, max(sun.g, sun.b)) > 0.0;
    float nearest = 9.0;
    for (int pane = 0; pane < 6; pane++)
    {
        if (!facesSun || float(pane) >= _SunPaneCount)
            break;
        vec2 at = vec2(dot(_SunPanes[2 * pane], vec3(sunward, 1)), dot(_SunPanes[2 * pane + 1], vec3(sunward, 1)));
        nearest = min(nearest, max(abs(at.x) + PANE_TAPER * at.y, abs(at.y)));
    }
    float sunlit = clamp(min(0.96 - nearest, 4.0 * overShield) * 20.0, 0.0, 1.0);

    vec3 albedo = decode(texture(_MainTex, uv, -0.5).rgb);
    vec3 light = albedo * (shade + sun * sunlit);
#ifdef LEGENDS
    float whiteness = max(albedo.b - 0.3 - 2.0 * abs(albedo.r - albedo.b), 0.0);
    light += BACKLIGHT * (legendGlow * whiteness * min(0.2 + 2.0 * whiteness, 0.7));
#endif
    fragColor = vec4(develop(light), 1);
}
