// The inside of the cabin, on meshes in its own axes. The extras say how the light is shared out (see CabinLighting), and a
// vertex colour's alpha of 0 makes a lamp. The sun needs no shadow map: it reaches whatever sees it through a pane.
//   LEGENDS      white paint is lit from behind, as it shows at night
//   SUNLIT       the sun shines in through a pane; CabinSunlight says so
//   SMALL_PARTS  switches and fittings, too small for the edge of a sunlit patch to show on them: their vertices find
//                whether the sun reaches them, which spares carrying the panes to every pixel
#include "Include/Exposure.glsl"

#if defined(SUNLIT) && !defined(SMALL_PARTS)
#define SUN_PER_PIXEL
#endif

varying vec2 uv;
varying vec3 shade;
#ifdef LEGENDS
varying float legendGlow;
#endif
#ifdef SUN_PER_PIXEL
varying vec3 sun;
// Where the ray to the sun crosses the three left and the three right panes, -1 to 1, and how far it clears the glare shield.
varying vec3 leftX, leftY, rightX, rightY;
varying float overShield;
#endif

const float PANE_TAPER = 0.15;

// 1 where the ray to the sun passes through a pane and over the glare shield, 0 where it does not.
float throughPanes(vec3 leftX, vec3 leftY, vec3 rightX, vec3 rightY, float overShield)
{
    vec3 left = max(abs(leftX) + PANE_TAPER * leftY, abs(leftY));
    vec3 right = max(abs(rightX) + PANE_TAPER * rightY, abs(rightY));
    vec3 nearest = min(left, right);
    return clamp(min(0.96 - min(nearest.x, min(nearest.y, nearest.z)), 4.0 * overShield) * 20.0, 0.0, 1.0);
}

#pragma vertex
#include "Include/AmbientLight.glsl"

uniform vec4 _SunlightColor;
// Two rows for each pane, which take a place to its crossing; see CabinSunlight.
uniform vec4 _SunPanes[12];
uniform vec2 _ShieldCrest;

const vec3 FLOODLIGHT = vec3(1.0, 0.80, 0.56);
const vec3 BOUNCE_TINT = vec3(1.06, 1.0, 0.92);
const float LAMP = 0.8;

void main()
{
    gl_Position = _ModelViewProjection * vec4(aPosition, 1);
    uv = aUv;

    vec3 toSun = mat3(_WorldToModel) * _ObserverSun;
#ifdef SUNLIT
    vec4 place = vec4(aPosition, 1);
    vec3 crossLeftX = vec3(dot(_SunPanes[0], place), dot(_SunPanes[2], place), dot(_SunPanes[4], place));
    vec3 crossLeftY = vec3(dot(_SunPanes[1], place), dot(_SunPanes[3], place), dot(_SunPanes[5], place));
    vec3 crossRightX = vec3(dot(_SunPanes[6], place), dot(_SunPanes[8], place), dot(_SunPanes[10], place));
    vec3 crossRightY = vec3(dot(_SunPanes[7], place), dot(_SunPanes[9], place), dot(_SunPanes[11], place));
    float toCrest = _ShieldCrest.y - aPosition.z;
    float clearance = toSun.z > 0.02 ? aPosition.y + max(toCrest, 0.0) * toSun.y / toSun.z - _ShieldCrest.x + 0.02 : 1.0;
#endif

    vec3 sunLight = decode(_SunlightColor.rgb) * min(_Adaptation, 1.4);
    vec3 daylight = cabinLight(aNormal, sunLight) - CABIN_LAMPS * (1.0 + 0.4 * aNormal.y) + NIGHT_LIGHT * 0.3;
    daylight = mix(daylight, BOUNCE_TINT * daylight.g, 0.45);
    float night = 1.0 - smoothstep(0.02, 0.15, daylight.g);
    float headroom = smoothstep(-1.5, -0.3, aPosition.y);
    vec3 falling = daylight * (5.0 * aExtra.x + (1.15 + 0.1 * aNormal.y) * aExtra.y * headroom)
        + FLOODLIGHT * aExtra.z * (0.4 + 0.6 * aExtra.y) * 0.22;

    vec3 paint = decode(aColor.rgb);
    shade = paint * mix(vec3(LAMP), falling, aColor.a);
#ifdef SUNLIT
    vec3 sunshine = paint * sunLight * (0.6 * max(dot(aNormal, toSun), 0.0) * aExtra.w * aColor.a);
#ifdef SUN_PER_PIXEL
    sun = sunshine;
    leftX = crossLeftX;
    leftY = crossLeftY;
    rightX = crossRightX;
    rightY = crossRightY;
    overShield = clearance;
#else
    shade += sunshine * throughPanes(crossLeftX, crossLeftY, crossRightX, crossRightY, clearance);
#endif
#endif
#ifdef LEGENDS
    legendGlow = 0.05 + 0.75 * night;
#endif
}

#pragma fragment
uniform sampler2D _MainTex;

const vec3 BACKLIGHT = vec3(1.0, 0.86, 0.62);

void main()
{
    vec3 albedo = decode(texture(_MainTex, uv, -0.5).rgb);
    vec3 light = albedo * shade;
#ifdef SUN_PER_PIXEL
    light += albedo * sun * throughPanes(leftX, leftY, rightX, rightY, overShield);
#endif
#ifdef LEGENDS
    float whiteness = max(albedo.b - 0.3 - 2.0 * abs(albedo.r - albedo.b), 0.0);
    light += BACKLIGHT * (legendGlow * whiteness * min(0.2 + 2.0 * whiteness, 0.7));
#endif
    fragColor = vec4(develop(light), 1);
}
