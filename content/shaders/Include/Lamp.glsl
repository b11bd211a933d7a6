// A lamp drawn as a glowing disc: a quad of no size, opened on the screen by its texture coordinates.
#pragma queue 3000
#pragma blend premultiplied
#pragma cull off
#pragma depth_write off
#pragma stencil 1 _SceneryStencilComp keep
#include "Include/Exposure.glsl"

varying vec2 fromCentre;
varying vec4 glow; // display colour; w: how strong the lamp is

#ifdef VERTEX
// The depth buffer cannot tell a far lamp from the ground it stands on.
const float TOWARD_EYE = 0.012;
const float SMALLEST_PIXELS = 2.4, LARGEST_SHARE_OF_SCREEN = 0.02;

float pixelsPerMetre(float range)
{
    return 0.5 * _Viewport.y * _Projection[1][1] / range;
}

// `radius` is that of the glare in metres. From afar a lamp stays `smallest` times a point's size, and dims instead.
void emitLamp(vec3 scenePosition, vec3 color, float radius, float smallest, float reach)
{
    float range = distance(scenePosition, _CameraPosition);
    float point = smallest * max(SMALLEST_PIXELS, SMALLEST_PIXELS * _Viewport.y / 720.0);
    float pixels = min(length(vec2(point, radius * pixelsPerMetre(range))), LARGEST_SHARE_OF_SCREEN * _Viewport.y + point);

    gl_Position = _ViewProjection * vec4(mix(scenePosition, _CameraPosition, TOWARD_EYE), 1);
    gl_Position.xy += aUv * pixels * 2.0 * _Viewport.zw * gl_Position.w;
    fromCentre = aUv;
    glow = vec4(color, max(color.r, max(color.g, color.b))) * inversesqrt(1.0 + range * range / (reach * reach));
}
#else
vec4 shadeLamp()
{
    float halo = max(1.0 - dot(fromCentre, fromCentre), 0.0);
    halo *= halo;
    float core = smoothstep(0.3, 0.75, halo);
    // Lamps cover one another, for if they added up a far row of any colour would be white.
    return glow * mix(halo * (0.55 - 0.3 / _Adaptation), 1.0, core);
}
#endif
