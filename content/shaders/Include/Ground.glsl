// The look of the terrain, on both paths. "CLOUDS" is on in every view from space, and so selects that look.
// All that can be is worked out for the vertices: the planet fills the screen, often of a machine without a graphics card.
#pragma depth_test less
#pragma stencil 1 _SceneryStencilComp keep
#pragma texture _Color black

#include "Include/Distance.glsl"
#include "Include/Exposure.glsl"
#include "Include/GroundLight.glsl"
#include "Include/TileTexture.glsl"

uniform sampler2D _Color;  // alpha: 0.25 water, 0.5 land, up to 1 for lights at night
uniform sampler2D _Relief; // see ReliefMaps
uniform vec4 _ColorOffsetScale;
uniform int _Level;
uniform mat4 _Transform;   // from the tile list to the scene

varying vec4 tileUvs;      // colour, relief
varying vec2 detailUv;     // 1 to a tile of the finest level
varying vec4 toSun;        // along u, across it and up; w: true slope over the relief map's
varying vec3 toEye;        // the same axes, metres
varying vec3 sunLight, skyLight, hazeColor;
varying vec4 seen;         // transmittance; w: how brightly lamps show
flat varying vec4 waveTurns;

#include "Include/Clouds.glsl"
#include "Include/Decals.glsl"
#include "Include/GroundShadow.glsl"

#ifdef VERTEX
const int FINEST_LEVEL = 11;
const float SKIRT_DEPTH = 400.0;

uniform vec4 _WaterTime;

struct GroundVertex
{
    vec3 position; // in the tile list
    vec2 face;
    int side;
    GroundLight light;
};

void emitGround(GroundVertex vertex, vec3 sun, vec4 elevationOffsetScale)
{
    mat3 axes = faceAxes(vertex.side);
    vec3 cube = axes * vec3(vertex.face, 1);
    vec3 up = normalize(cube);
    vec3 uGradient = (axes[0] - vertex.face.x * axes[2]) * length(cube);
    vec3 alongU = normalize(uGradient);
    mat3 frame = mat3(alongU, cross(alongU, up), up);

    vec3 scenePosition = (_Transform * vec4(vertex.position - up * (aPosition.z * SKIRT_DEPTH), 1)).xyz;
    gl_Position = projectLand(scenePosition);
    tileUvs = vec4(tileUv(vertex.face, _ColorOffsetScale), tileUv(vertex.face, elevationOffsetScale));
    detailUv = vec2(aPosition.x, -aPosition.y) * exp2(float(FINEST_LEVEL - _Level));
    toSun = vec4(sun * frame, length(uGradient));
    toEye = (_CameraPosition - scenePosition) * mat3(_Transform) * frame;

    sunLight = vertex.light.sun * _Adaptation;
    skyLight = skylight(toSun.z) * _Adaptation + NIGHT_LIGHT * nightExposure();
    hazeColor = vertex.light.haze * _Adaptation + (1.0 - vertex.light.transmittance.g) * NIGHT_HAZE * nightExposure();
    seen = vec4(vertex.light.transmittance, smoothstep(0.02, -0.09, toSun.z) * nightExposure());

    waveTurns = vec4(cos(_WaterTime.x), sin(_WaterTime.x), cos(_WaterTime.y), sin(_WaterTime.y));
    emitClouds(vertex.side, vertex.face);
    emitDecals(scenePosition);
    emitShadow(scenePosition);
}
#endif

#ifdef FRAGMENT
#include "Include/GroundDetail.glsl"
#include "Include/Water.glsl"

// Two looks along the pixel's longer side keep distant roads and shores from breaking into dashes.
vec4 groundColor(float bias)
{
#if defined(SHADER_QUALITY_LOW) || defined(CLOUDS)
    return texture(_Color, tileUvs.xy, 0.7 * bias);
#else
    vec2 across = dFdx(tileUvs.xy), upward = dFdy(tileUvs.xy);
    vec2 apart = (dot(across, across) > dot(upward, upward) ? across : upward) * min(-0.25 * bias, 0.25);
    return 0.5 * (texture(_Color, tileUvs.xy - apart, bias) + texture(_Color, tileUvs.xy + apart, bias));
#endif
}

vec2 reliefSlope(float bias)
{
#ifdef SHADER_QUALITY_LOW
    return vec2(0);
#else
    return (texture(_Relief, tileUvs.zw, 0.5 * bias).rg * (255.0 / 127.0) - 128.0 / 127.0) * toSun.w;
#endif
}

// Pale ground is bare and grey ground is paved, and both show less detail.
vec3 albedoOf(vec3 color, float water, float shade)
{
    float rough = (1.0 - 0.85 * water) * (1.05 - color.g) * min(0.4 + 6.0 * abs(color.g - color.b), 1.0);
    return decode(color * (1.0 + shade * rough));
}

// The mask is a root, so its mip levels lose the light of narrow streets. The globe's tiles have none.
#ifdef CLOUDS
const float LOST_STREETS = 0.0;
#else
const float LOST_STREETS = 0.3;
#endif

vec3 townLights(float mask, float brightness)
{
    float glow = max(mask * 2.0 - 1.012, 0.0);
    return glow * (glow + LOST_STREETS) * seen.w * brightness * mix(vec3(0.36, 0.18, 0.055), vec3(0.80, 0.62, 0.38), glow * glow);
}

const vec3 GILDING = vec3(0.165, 0.13, 0.06);

vec3 lightOnSlope(vec2 slope, vec3 direct)
{
    float level = inversesqrt(1.0 + dot(slope, slope));
    float facing = (toSun.z - dot(slope, toSun.xy)) * level;
    // Every stone and bush turns a side to a low sun, and gilds the ground.
    return direct * (max(facing, 0.0) * (1.0 - GILDING) + clamp(facing * 8.0 + 0.7, 0.0, 1.0) * GILDING) + skyLight * level;
}

// The haze on the way here has the colour of the horizon beyond.
vec3 mirroredSky()
{
    return (skyLight - NIGHT_LIGHT * 0.7) * 1.1 + hazeColor * (0.7 / (1.002 - seen.g));
}

vec4 shadeGround()
{
    float range = length(toEye);
    vec3 view = toEye / range;
    // Seen at a slant, the mip level that suits the foreshortened direction would smear the other.
    float bias = max(0.6 * log2(abs(view.z)), -1.5);

    vec4 color = groundColor(bias);
    float water = clamp(1.98 - color.a * 4.0, 0.0, 1.0);
    vec2 slope = reliefSlope(bias) * (1.0 - water);
    vec3 direct = sunLight * sunVisibility();
#ifdef CLOUDS
    vec4 billows = cloudDetail(bias);
    Cloud cloud = cloudAt(billows, bias);
    direct *= cloud.sunBelow;
    Detail detail = detailFromSpace(billows, slope, bias);
#else
    Detail detail = detailFromTheAir(range, bias);
#endif

    vec3 albedo = albedoOf(color.rgb, water, detail.shade);
    vec3 lamps = townLights(color.a, detail.lamps);
    vec3 flood = vec3(0);
    applyDecals(albedo, lamps, flood, water, bias);

    vec3 light = albedo * (lightOnSlope(slope + detail.ridges, direct) + flood) + lamps;
    light += water * waterReflection(view, toSun.xyz, detail.waves, detail.shade, direct, mirroredSky());
    light = light * seen.rgb + hazeColor;
#ifdef CLOUDS
    light = mix(light, cloud.light, cloud.cover);
#endif
    return vec4(develop(light) + dither(gl_FragCoord.xy), 1);
}
#endif
