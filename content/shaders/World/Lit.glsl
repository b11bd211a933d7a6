// Everything solid out of doors but the terrain, lit by the scene's sun, sky and floodlights. One keyword says where it stands:
//   none      the vehicle: the lights and shadow maps of its light group, and the haze that the vehicle publishes
//   BUILDING  on the ground: the site's sunlight, no shadow maps, haze by distance
// Vertex colours tint the paint; their alpha is how open to the sky the place is. With OCCLUSION_MAP so is the texture's.
#pragma tag RenderType Opaque
#pragma stencil 1 _SceneryStencilComp keep
#include "Include/Exposure.glsl"
#include "Include/Observer.glsl"

#if defined(NUM_LIGHTS_3_NUM_SPOTS_2) || defined(NUM_LIGHTS_2_NUM_SPOTS_2)
#define SPOTS 2
#elif defined(NUM_LIGHTS_2_NUM_SPOTS_1) || defined(NUM_LIGHTS_1_NUM_SPOTS_1)
#define SPOTS 1
#else
#define SPOTS 0
#endif

// Directional lights follow the spots.
#if defined(NUM_LIGHTS_3_NUM_SPOTS_2)
#define SUN_SHADOW_MAP _QVShadowMap2
#elif defined(NUM_LIGHTS_2_NUM_SPOTS_1)
#define SUN_SHADOW_MAP _QVShadowMap1
#elif defined(NUM_LIGHTS_1_NUM_SPOTS_0)
#define SUN_SHADOW_MAP _QVShadowMap0
#endif

varying vec2 uv;
varying vec3 tint, normal, toEye;
varying vec3 sunLight, ambient;
#ifdef SUN_SHADOW_MAP
varying vec3 sunPlace;
#endif
#if SPOTS > 0
varying vec3 spotPlaces[SPOTS], spotLights[SPOTS];
#endif
#ifdef BUILDING
varying vec3 seen, hazeColor;
#endif

#pragma vertex
#include "Include/AmbientLight.glsl"

uniform vec4 _Color = vec4(1);
uniform vec4 _SunlightColor, _BuildingSunColor;
uniform vec4 _QVLightPosition[4], _QVLightDirection[4], _QVLightColor[4], _QVLightFalloff[4];
uniform mat4 _QVShadowMatrix[4];

// In widths of a shadow map: looking it up this far off the surface keeps the surface from shadowing itself.
const float SHADOW_CLEARANCE = 0.0018;
const float FLOODLIGHT = 0.55;
const vec3 LOW_SUN_TINT = vec3(0.9, 0.66, 1.0); // ozone, which the published colours leave out

vec3 shadowPlace(int slot, vec3 position)
{
    float widthsPerMetre = length(transpose(mat3(_QVShadowMatrix[slot]))[0]);
    return (_QVShadowMatrix[slot] * vec4(position + normal * (SHADOW_CLEARANCE / widthsPerMetre), 1)).xyz;
}

vec3 spotLight(int slot, vec3 position)
{
    vec3 beam = normalize(position - _QVLightPosition[slot].xyz);
    float inCone = smoothstep(_QVLightFalloff[slot].y, _QVLightFalloff[slot].x, dot(beam, _QVLightDirection[slot].xyz));
    return decode(_QVLightColor[slot].rgb) * (FLOODLIGHT * inCone * max(0.12 - 0.88 * dot(normal, beam), 0.0));
}

void main()
{
    vec3 position = (_Model * vec4(aPosition, 1)).xyz;
    gl_Position = _ModelViewProjection * vec4(aPosition, 1);
    uv = aUv;
    tint = decode(_Color.rgb * aColor.rgb);
    normal = normalize(aNormal * mat3(_WorldToModel));
    toEye = _CameraPosition - position;

#ifdef BUILDING
    sunLight = _BuildingSunColor.rgb * mix(LOW_SUN_TINT, vec3(1), sqrt(_BuildingSunColor.b)) * _Adaptation;
    float reach = length(toEye);
    Haze haze = traceHaze(_ObserverPosition + _CameraPosition, -toEye / reach, reach, _ObserverSun, 2);
    seen = haze.transmittance;
    hazeColor = hazeLight(haze, dot(-toEye / reach, _ObserverSun)) * _Adaptation + (1.0 - seen.g) * NIGHT_HAZE;
#else
    sunLight = decode(_SunlightColor.rgb) * mix(LOW_SUN_TINT, vec3(1), _SunlightColor.b) * min(_Adaptation, 1.6);
#endif
    ambient = outdoorLight(normal) * aColor.a;

#ifdef SUN_SHADOW_MAP
    sunPlace = shadowPlace(SPOTS, position);
#endif
#if SPOTS > 0
    for (int slot = 0; slot < SPOTS; slot++)
    {
        spotPlaces[slot] = shadowPlace(slot, position);
        spotLights[slot] = spotLight(slot, position);
    }
#endif
}

#pragma fragment
uniform sampler2D _MainTex;
uniform float _Gloss = 0.25; // 0 matt, 1 polished
uniform float _Metal;        // 1 gives the highlights the paint's colour
uniform vec4 _Emission;      // display colour
uniform sampler2D _EmissionMap;
uniform sampler2DShadow _QVShadowMap0, _QVShadowMap1, _QVShadowMap2;
uniform vec4 _OrbiterScatter, _OrbiterAttenuation = vec4(1);

vec3 reflected(vec3 n, vec3 sun, vec3 sky, vec3 albedo)
{
    vec3 view = normalize(toEye);
    float sharpness = exp2(2.0 + 8.0 * _Gloss);
    float highlight = exp2((dot(n, normalize(view + _ObserverSun)) - 1.0) * 1.44 * sharpness) * (sharpness + 8.0) / 8.0;
    float grazing = 1.0 - abs(dot(n, view));
    grazing *= grazing;
    return mix(vec3(0.04), albedo, _Metal) * (sun * highlight + sky) + sky * (grazing * grazing * _Gloss);
}

void main()
{
    vec3 n = normalize(gl_FrontFacing ? normal : -normal);
    vec3 albedo = tint;
#ifdef TEXTURED
    vec4 texel = texture(_MainTex, uv, -0.5);
    albedo *= decode(texel.rgb);
#endif
#ifdef FOLIAGE
    // Leaves face every way, so both sides of the picture that stands for them are lit alike.
    if (texel.a < 0.5)
        discard;
    n = normal;
#endif

    vec3 sun = sunLight * max(dot(n, _ObserverSun), 0.0);
#ifdef SUN_SHADOW_MAP
    sun *= texture(SUN_SHADOW_MAP, sunPlace);
#endif
#ifdef OCCLUSION_MAP
    vec3 sky = ambient * texel.a;
#else
    vec3 sky = ambient;
#endif
    vec3 falling = sun + sky;
#if SPOTS > 0
    falling += spotLights[0] * texture(_QVShadowMap0, spotPlaces[0]);
#endif
#if SPOTS > 1
    falling += spotLights[1] * texture(_QVShadowMap1, spotPlaces[1]);
#endif

    vec3 light = albedo * falling * (1.0 - 0.7 * _Metal);
#ifndef MATT
    light += reflected(n, sun, sky, albedo);
#endif
#ifdef EMISSION_MAP
    light += decode(_Emission.rgb * texture(_EmissionMap, uv).rgb);
#else
    light += decode(_Emission.rgb);
#endif

#ifdef BUILDING
    fragColor = vec4(develop(light * seen + hazeColor), 1);
#else
    fragColor = vec4(develop(light * _OrbiterAttenuation.rgb + decode(_OrbiterScatter.rgb) * 0.4), 1);
#endif
}
