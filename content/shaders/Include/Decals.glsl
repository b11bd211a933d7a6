// The runway's markings and the floodlights' beams on the ground; see TerrainDecal. Part of Ground.glsl.
#include "Include/GroundShadow.glsl"

#ifndef USE_DECAL
void emitDecals(vec3 scenePosition) {}
void applyDecals(inout vec3 albedo, inout vec3 lamps, inout vec3 flood, inout float water, float bias) {}
#else
#pragma texture _RunwayMarkingsDecalTexture clear
#pragma texture _RunwayMarkingsDecalFallbackTexture clear
#pragma texture _XenonCrisscrossDecalTexture black

uniform mat4 _WorldToRunwayMarkingsDecalMatrix, _WorldToXenonCrisscrossDecalMatrix;
uniform mat4 _WorldToXenonShadowMatrix[2];
uniform vec4 _XenonShadowsInUse;
uniform sampler2D _RunwayMarkingsDecalTexture, _RunwayMarkingsDecalFallbackTexture, _RunwayMarkingsDecalTileTexture;
uniform vec4 _RunwayMarkingsDecalTexture_TexelSize, _RunwayMarkingsDecalFallbackTexture_TexelSize;
uniform sampler2D _XenonCrisscrossDecalTexture;
uniform sampler2DShadow _XenonShadow0, _XenonShadow1;

varying vec4 runwayUvs; // in the box, from its centre; in repeats of the tile texture
#ifdef ENABLE_XENON_CRISSCROSS
varying vec2 beamUv;
varying vec3 xenonPlaces[2];
#endif

#ifdef VERTEX
const float TILE_METRES = 22.86;

void emitDecals(vec3 scenePosition)
{
    vec4 point = vec4(scenePosition, 1);
    mat3 axes = transpose(mat3(_WorldToRunwayMarkingsDecalMatrix));
    vec2 inBox = (_WorldToRunwayMarkingsDecalMatrix * point).xz;
    runwayUvs = vec4(inBox, inBox / vec2(length(axes[0]), length(axes[2])) / TILE_METRES);
#ifdef ENABLE_XENON_CRISSCROSS
    beamUv = (_WorldToXenonCrisscrossDecalMatrix * point).xz;
    for (int lamp = 0; lamp < 2; lamp++)
        xenonPlaces[lamp] = (_WorldToXenonShadowMatrix[lamp] * point).xyz;
#endif
}
#else
const float FLOODLIGHT = 1.1;

// How much of a pixel lies inside a decal's box.
float insideBox(vec2 fromCentre, vec2 footprint)
{
    vec2 inside = clamp((0.5 - abs(fromCentre)) / footprint + 0.5, vec2(0), min(1.0 / footprint, 1.0));
    return inside.x * inside.y;
}

// From the cockpit a pixel covers far more of the runway's length than of its width. The mip level is chosen for the
// width, and the squeezed copy takes over where the full picture would then shimmer.
vec4 runwayMarkings()
{
    vec2 footprint = max(abs(dFdx(runwayUvs.xy)), abs(dFdy(runwayUvs.xy))) + 1e-9;
    vec2 full = log2(footprint * _RunwayMarkingsDecalTexture_TexelSize.zw);
    vec2 squeezed = full + log2(_RunwayMarkingsDecalFallbackTexture_TexelSize.zw * _RunwayMarkingsDecalTexture_TexelSize.xy);
    vec2 uv = runwayUvs.xy + 0.5;
    vec4 paint = mix(
        textureLod(_RunwayMarkingsDecalTexture, uv, max(full.x, full.y - 1.2)),
        textureLod(_RunwayMarkingsDecalFallbackTexture, uv, max(squeezed.x, squeezed.y - 2.0)),
        smoothstep(1.8, 3.6, full.y - max(full.x, 0.0)));
    return vec4(paint.rgb, paint.a * insideBox(runwayUvs.xy, footprint));
}

void applyDecals(inout vec3 albedo, inout vec3 lamps, inout vec3 flood, inout float water, float bias)
{
    vec4 paint = runwayMarkings();
#if !defined(SHADER_QUALITY_LOW) && !defined(DISTANT)
    paint.rgb *= 2.0 * texture(_RunwayMarkingsDecalTileTexture, runwayUvs.zw, bias).g;
#endif
    albedo = mix(albedo, decode(paint.rgb), paint.a);
    lamps *= 1.0 - paint.a;
    water *= 1.0 - paint.a;

#ifdef ENABLE_XENON_CRISSCROSS
    float lit = 1.0;
#ifndef DISTANT
    vec2 shadows = 1.0 - vec2(litByMap(_XenonShadow0, xenonPlaces[0]), litByMap(_XenonShadow1, xenonPlaces[1]));
    lit -= 0.45 * dot(shadows, _XenonShadowsInUse.xy);
#endif
    lit *= step(max(abs(beamUv.x), abs(beamUv.y)), 0.5);
    flood = decode(texture(_XenonCrisscrossDecalTexture, beamUv + 0.5, 1.5 * bias).rgb) * (lit * FLOODLIGHT);
#endif
}
#endif
#endif
