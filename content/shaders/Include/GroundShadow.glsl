// The vehicle's shadow on the ground. Part of Ground.glsl.

#ifdef FRAGMENT
// The map's depth spans only the vehicle, so whatever lies beyond it counts as being at its far end.
float litByMap(sampler2DShadow map, vec3 place)
{
    return texture(map, vec3(place.xy, min(place.z, 0.999)));
}
#endif

#ifndef USE_SHADOW
void emitShadow(vec3 scenePosition) {}
float sunVisibility() { return 1.0; }
#else
uniform sampler2DShadow _Shadowmap;
uniform mat4 _WorldToShadowMatrix;
varying vec3 shadowPlace;

#ifdef VERTEX
void emitShadow(vec3 scenePosition)
{
    shadowPlace = (_WorldToShadowMatrix * vec4(scenePosition, 1)).xyz;
}
#else
// The sun's width washes the shadow out between these many depths of the map.
const vec2 SHADOW_FADE = vec2(4.0, 30.0);
const float BOUNCED_INTO_SHADOW = 0.09;

float sunVisibility()
{
    float washedOut = smoothstep(SHADOW_FADE.x, SHADOW_FADE.y, shadowPlace.z);
    return mix(litByMap(_Shadowmap, shadowPlace), 1.0, max(washedOut, BOUNCED_INTO_SHADOW));
}
#endif
#endif
